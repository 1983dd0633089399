using System.Numerics;
using BrickDuel.Game.Turns;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;
using L = BrickDuel.Game.Content.Stages.StageLayout;

namespace BrickDuel.Game.Content.Turns;

/// <summary>
/// Puts a turn banner over the card of the participant on turn, so it never covers the board:
/// the line that was just cleared and the points leaving it stay in sight, and so does the board
/// the player aims at while time runs out.
/// </summary>
public class BannerPlacement : Behaviour
{
    /// <summary>The banner's size on a card: it covers the grown card and nothing beyond it.</summary>
    public const float SCALE = 0.62f;

    /// <summary>The centre of a participant's card while it has the turn (grown by its turn scale).</summary>
    public static Vector2 CardCentre(bool player)
    {
        float half = L.PanelSize.X * HostBehaviour.TURN_SCALE.X / 2f;
        float x = -1024f / 2f + L.PanelEdge + half;
        return player ? new Vector2(x, L.PlayerPanelY) : new Vector2(-x, L.ComPanelY);
    }

    protected override void Start()
    {
        if (Transform is not RectTransform rt) return;
        var turns = TurnController.This;
        bool player = turns == null || turns.IsPlayer();
        rt.AnchoredPosition = CardCentre(player);
        rt.LocalScale = new Vector3(SCALE, SCALE, 1f);
    }
}
