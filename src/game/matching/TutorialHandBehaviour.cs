using BrickDuel.Game.Opponents;

namespace BrickDuel.Game.Matching;

/// <summary>The tutorial's pointing hand: a plain hand of the computer's kind.</summary>
public class TutorialHandBehaviour : HandBehaviour
{
}
