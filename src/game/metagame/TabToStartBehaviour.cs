/*
 * Gathers the graphics beneath it once in Awake; Update then polls for a tap and otherwise
 * switches those graphics by the game clock.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Input;
using BrickDuel.Platform.Time;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Metagame;

/// <summary>The blinking "tap to start" prompt: shown one second in two; a tap on empty space puts it away.</summary>
public class TabToStartBehaviour : FrameworkBehaviour
{
    public static TabToStartBehaviour? This;

    public readonly List<Graphic> Graphics = [];

    private bool isShown = true;

    protected override void Awake()
    {
        base.Awake();
        This = this;
        Graphics.AddRange(GetComponentsInChildren<Graphic>(true));
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) && !UserInterface.IsUITouch)
        {
            LibraryBase.Inactive(GameObject);
            return;
        }
        // The remainder runs from 0 up to 2: at 4.3 s it is 0.3, so hidden; at 5.3 s it is 1.3, so
        // shown.
        bool show = GameTime.Time % 2f >= 1f;
        // Graphics are touched only when the phase flips.
        if (show == isShown) return;
        isShown = show;
        for (int i = 0; i < Graphics.Count; i++) Graphics[i].Enabled = show;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(This, this)) This = null;
    }
}
