namespace BrickDuel.Game.Framework;

/// <summary>Preference keys of the settings switches (integer flags, 1 meaning off).</summary>
public static class CONFIG
{
    public const string NotBgsound = "NotBgsound";
    public const string NotSound = "NotSound";
    public const string NotVibration = "NotVibration";
}
