using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Metagame;

/// <summary>The heart view ("Heart"): buy a heart with gold, or take one for free.</summary>
public class ViewHeart : SingleViewBehaviour<ViewHeart>
{
    public const string TEMPLATE = "Heart";

    public static void ON() => Open(TEMPLATE);

    public override bool OnClickBackButton() => Release();
}
