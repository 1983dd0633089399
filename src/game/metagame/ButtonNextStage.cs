using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>
/// Moves on from a level: over a finish popup it only puts the popup to rest; otherwise it goes to
/// the main view, first advancing the level when <see cref="allowNext"/> is set. It works once.
/// </summary>
public class ButtonNextStage : ButtonBehaviour
{
    public bool allowNext;

    public override bool ONCLICK()
    {
        if (!Enabled) return false;
        var finish = ViewFinish.This;
        if (finish != null && !finish.Enabled) return false;
        if (finish != null)
        {
            finish.Enabled = false;
        }
        else
        {
            if (allowNext)
            {
                GameBehaviour.NextStageIndex();
                Memorize.Set(GenericStageBehaviour.LEVEL_CLEAR, null, false);
            }
            ViewMain.ON();
        }
        ButtonOnce.Disable(this);
        return true;
    }
}
