namespace BrickDuel.Game.Framework;

/// <summary>
/// The music switch. It stores "NotBgsound"; this game plays no background music yet, so nothing
/// else follows a change.
/// </summary>
public class ConfigBgsound : ConfigOption
{
}
