namespace BrickDuel.Game.Metagame;

/// <summary>What a flying coin carries; a <see cref="META"/> coin is only for show and credits nothing.</summary>
public enum PROPERTY
{
    NOTHING,
    META,
    END,
}
