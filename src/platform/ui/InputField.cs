using BrickDuel.Platform.Input;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Platform.UI;

/// <summary>
/// A one-line text box. A click focuses it; typed characters and Backspace (repeating while held)
/// edit it; Return or a press anywhere else ends the edit and raises <see cref="EndEdit"/> with the
/// text; Escape cancels the edit, putting back the text it started with.
/// </summary>
public sealed class InputField : Behaviour, IPointerClickHandler
{
    // A held Backspace erases once, then again after this pause, then at this pace, as desktop text boxes do.
    public const float RepeatDelay = 0.5f;
    public const float RepeatInterval = 0.05f;

    private string _value = "";
    private string _valueAtFocus = "";
    private float _backspaceHeld, _nextErase;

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
        _valueAtFocus = _value;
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
        EraseWithBackspace();
        if (Input.Input.GetKeyDown(KeyCode.Escape))
        {
            Cancel();
            return;
        }
        // Focus comes with a release, so a press in a later frame is a new intent.
        bool pressedElsewhere = Input.Input.GetMouseButtonDown(0) && !IsUnderPointer();
        if (Input.Input.GetKeyDown(KeyCode.Return) || pressedElsewhere) Unfocus();
    }

    /// <summary>Ends the edit without keeping it: the text goes back to what it was and no end is raised.</summary>
    public void Cancel()
    {
        if (!IsFocused) return;
        _value = _valueAtFocus;
        Focused = null;
        Show();
    }

    private void EraseWithBackspace()
    {
        int erase = 0;
        if (Input.Input.GetKeyDown(KeyCode.Backspace))
        {
            erase = 1;
            _backspaceHeld = 0;
            _nextErase = RepeatDelay;
        }
        else if (Input.Input.GetKey(KeyCode.Backspace))
        {
            // Real time: the field edits at the same pace when the game is paused or slowed.
            _backspaceHeld += Time.GameTime.UnscaledDeltaTime;
            for (; _backspaceHeld >= _nextErase; _nextErase += RepeatInterval) erase++;
        }
        if (erase == 0 || _value.Length == 0) return;
        int end = _value.Length;
        // A character outside the basic plane is two UTF-16 units and goes as one.
        for (int i = 0; i < erase && end > 0; i++)
            end -= end >= 2 && char.IsLowSurrogate(_value[end - 1]) && char.IsHighSurrogate(_value[end - 2]) ? 2 : 1;
        _value = _value[..end];
        Show();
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
