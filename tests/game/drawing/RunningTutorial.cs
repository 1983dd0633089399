using BrickDuel.Game.Matching;

namespace BrickDuel.Game.Tests.Drawing;

/// <summary>A tutorial stage without phases whose step is running for as long as the test says.</summary>
public class RunningTutorial : TutorialStageBehaviour
{
    public bool isRunning = true;

    public override bool IsTutorial() => isRunning;

    // Its script never runs out, so a closed step does not end the level under the test.
    public override bool Clear(float delay, bool compulsion) => false;
}
