using BrickDuel.Platform.Input;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Platform.UI;

/// <summary>
/// A one-line text box. A click focuses it; typed characters, Backspace and Return edit it; Return,
/// Escape or a press anywhere else ends the edit and raises <see cref="EndEdit"/> with the text.
/// </summary>
public sealed class InputField : Behaviour, IPointerClickHandler
{
    private string _value = "";

    /// <summary>The field being edited, if any; at most one at a time.</summary>
    public static InputField? Focused { get; private set; }

    /// <summary>Shows the value (and a caret while focused).</summary>
    public Text? TextComponent { get; set; }

    public int CharacterLimit { get; set; } = 16;

    public string Value
    {
        get => _value;
        set
        {
            _value = value ?? "";
            if (CharacterLimit > 0 && _value.Length > CharacterLimit) _value = _value[..CharacterLimit];
            Show();
        }
    }

    public bool IsFocused => ReferenceEquals(Focused, this);

    public event Action<string>? EndEdit;

    public void OnPointerClick(PointerEventData e) => Focus();

    public void Focus()
    {
        if (IsFocused) return;
        Focused?.Unfocus();
        Focused = this;
        Show();
    }

    public void Unfocus()
    {
        if (!IsFocused) return;
        Focused = null;
        Show();
        EndEdit?.Invoke(_value);
    }

    protected override void Update()
    {
        if (!IsFocused) return;
        var typed = Input.Input.TypedText;
        if (typed.Length > 0)
        {
            foreach (char c in typed)
                if (!char.IsControl(c) && (CharacterLimit <= 0 || _value.Length < CharacterLimit)) _value += c;
            Show();
        }
        if (Input.Input.GetKeyDown(KeyCode.Backspace) && _value.Length > 0)
        {
            _value = _value[..^1];
            Show();
        }
        // Focus comes with a release, so a press in a later frame is a new intent.
        bool pressedElsewhere = Input.Input.GetMouseButtonDown(0) && !IsUnderPointer();
        if (Input.Input.GetKeyDown(KeyCode.Return) || Input.Input.GetKeyDown(KeyCode.Escape) || pressedElsewhere) Unfocus();
    }

    private bool IsUnderPointer()
    {
        var hit = Engine.Current?.Pointer.Raycast(Engine.Current.Input.MousePosition);
        return hit is not null && hit.Transform.IsChildOf(Transform);
    }

    private void Show()
    {
        if (TextComponent is not null) TextComponent.Value = IsFocused ? _value + "|" : _value;
    }

    protected override void OnDisable() => Unfocus();

    protected override void OnDestroy()
    {
        if (IsFocused) Focused = null;
    }
}
