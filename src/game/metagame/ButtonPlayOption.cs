using BrickDuel.Game.Framework;
using BrickDuel.Game.Toolkit;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// Opens the play-options popup where the button is, or closes the open one: its pop-in motions
/// run backwards and the popup goes when the longest has finished.
/// </summary>
public class ButtonPlayOption : ButtonBehaviour
{
    public override bool ONCLICK()
    {
        var position = Transform.Position;
        var open = ViewPlayOption.This;
        if (open == null)
        {
            ViewPlayOption.ON(position);
            return true;
        }
        float longest = 0f;
        foreach (var motion in open.GetComponentsInChildren<ScaleBehaviour>(true))
        {
            float time = motion.m_Speed > 0 ? 1f / motion.m_Speed : 0f;
            longest = MathF.Max(longest, time);
            motion.ON(System.Numerics.Vector3.Zero, time, -1f, -1f, END_ACTION.NOTHING);
        }
        if (longest <= 0f) open.Release();
        else MessageQueue.ON(LibraryBase.funcDestroy, open.GameObject, null, longest, 0);
        return true;
    }
}
