using System.Numerics;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Framework;

/// <summary>
/// A component that hears raw touches from the touch dispatcher. Every instance is offered each
/// touch in the order the instances were created; a handler returns true when it used the event.
/// </summary>
public class TouchBehaviour : FrameworkBehaviour
{
    public static readonly List<TouchBehaviour> Behaviours = [];

    protected override void Awake()
    {
        base.Awake();
        if (!Behaviours.Contains(this)) Behaviours.Add(this);
    }

    protected override void OnDestroy() => Behaviours.Remove(this);

    public virtual bool ONTOUCHDOWN(Vector2 point, tagTouch touch) => false;

    public virtual bool ONDRAG(Vector2 point, tagTouch touch) => false;

    public virtual bool ONTOUCHUP(Vector2 point, tagTouch touch) => false;

    public virtual bool ONWHEEL(float amount) => false;

    /// <summary>False while an interface element (a text field being edited) is selected.</summary>
    public virtual bool IsAllow() => InputField.Focused is null;
}
