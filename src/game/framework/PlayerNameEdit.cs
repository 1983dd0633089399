using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Storage;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Framework;

/// <summary>
/// The player's name field on the main screen, over a text field on its object or a child. It
/// shows the stored "Player.Name" and stores a non-empty name when the edit ends.
/// </summary>
public class PlayerNameEdit : FrameworkBehaviour
{
    public const string KEY = "Player.Name";

    /// <summary>The player's name while none has been typed.</summary>
    public const string FALLBACK = "You";

    public InputField? m_inputfield;

    /// <summary>Shown while the field is empty and not being edited.</summary>
    public GameObject? m_placeholder;

    protected override void Awake()
    {
        base.Awake();
        m_inputfield ??= GetComponentInChildren<InputField>(true);
        if (m_inputfield is null) return;
        string stored = Preferences.GetString(KEY);
        if (!string.IsNullOrEmpty(stored)) m_inputfield.Value = stored;
        m_inputfield.EndEdit += OnEndEdit;
        ShowPlaceholder();
    }

    protected override void Update() => ShowPlaceholder();

    protected override void OnDestroy()
    {
        if (m_inputfield is not null) m_inputfield.EndEdit -= OnEndEdit;
    }

    /// <summary>The name the player typed, or <see cref="FALLBACK"/> before one is stored.</summary>
    public static string Current()
    {
        string stored = Preferences.GetString(KEY);
        return string.IsNullOrEmpty(stored) ? FALLBACK : stored;
    }

    /// <summary>The name as the field shows it.</summary>
    public string Value => m_inputfield?.Value ?? "";

    private void OnEndEdit(string text)
    {
        if (string.IsNullOrEmpty(text)) return;
        Preferences.SetString(KEY, text);
        Log.Info(KEY + " => " + text);
    }

    private void ShowPlaceholder()
    {
        if (m_placeholder is null || m_inputfield is null) return;
        bool show = m_inputfield.Value.Length == 0 && !m_inputfield.IsFocused;
        if (m_placeholder.ActiveSelf != show) m_placeholder.SetActive(show);
    }
}
