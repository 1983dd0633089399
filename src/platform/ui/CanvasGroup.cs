using BrickDuel.Platform.Objects;

namespace BrickDuel.Platform.UI;

/// <summary>Fades and blocks a whole subtree of an interface at once.</summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;
}
