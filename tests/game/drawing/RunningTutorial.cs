using BrickDuel.Game.Matching;

namespace BrickDuel.Game.Tests.Drawing;

/// <summary>A tutorial stage whose phase is running for as long as the test says.</summary>
public class RunningTutorial : TutorialStageBehaviour
{
    public bool isRunning = true;

    public override bool IsTutorial() => isRunning;
}
