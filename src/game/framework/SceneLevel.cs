namespace BrickDuel.Game.Framework;

/// <summary>The build index of each fixed scene.</summary>
public enum SceneLevel
{
    Startup = 0,
    MainUI = 1,
    Main = 2,
    LevelMap = 3,

    /// <summary>The first stage scene, when stages are loaded by build index.</summary>
    Stage = 4,
    End = 5,
    Challenge = 6,
    ChallengeEnd = 7,
}
