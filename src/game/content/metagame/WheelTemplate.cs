using System.Numerics;
using BrickDuel.Game.Content.Art;
using BrickDuel.Game.Metagame;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;
using M = BrickDuel.Game.Content.Metagame.MenuStyle;
using S = BrickDuel.Game.Content.Views.ViewStyle;

namespace BrickDuel.Game.Content.Metagame;

/// <summary>
/// "RouletteReward": a wheel of wedges from <see cref="Economy.Wheel"/> under a pin at the top, the
/// free-spin and extra-spin buttons and a close button. Each wedge carries an invisible strip
/// across it at the pin's distance from the centre, exactly as wide as the wedge there, so that
/// the interface's hit test at the pin's point finds the wedge the pin points into.
/// </summary>
public static class WheelTemplate
{
    public const float Diameter = 700;
    public static readonly Vector2 Centre = new(0, 80);
    /// <summary>How far from the centre the pin's point sits, as a share of the radius.</summary>
    public const float PinReach = 0.8f;

    private static readonly Color[] WedgeColours = [Palette.Sun, Palette.Sky, Palette.Computer, Palette.Player, Palette.Gem, Palette.SunShade];
    private static readonly Color ChallengeColour = Palette.Ink;

    public static GameObject Build()
    {
        var root = S.Stretched(RouletteReward.TEMPLATE);
        S.DimBackdrop(root, S.Backdrop);
        var card = S.RoundedCard(root, Vector2.Zero, new Vector2(900, 1250));
        S.Ribbon(card, "LUCKY WHEEL", M.Lose, M.LoseEdge, M.RibbonWidth);
        HeartTemplates.Close(card);

        var rim = S.Centred("Rim", card, Centre, new Vector2(Diameter + 60));
        S.Edge(S.Disc(rim, Palette.WoodDeep), Palette.WoodDark, 12);
        rim.GetComponent<Image>()!.RaycastTarget = false;
        var wheel = S.Centred("Wheel", card, Centre, new Vector2(Diameter));
        var sections = Wedges(wheel, Diameter, labels: true);
        var hub = S.Centred("Hub", card, Centre, new Vector2(150));
        S.Edge(S.Disc(hub, Palette.Cream), Palette.GoldDeep, 8);
        hub.GetComponent<Image>()!.RaycastTarget = false;
        M.Picture(hub, "Star", SpritePaths.Star, Vector2.Zero, 100);

        // The pin: a point at the pin's reach, its marker drawn above the rim pointing down.
        var pin = S.Centred("Pin", card, Centre + new Vector2(0, Diameter / 2 * PinReach), new Vector2(4));
        var marker = S.Centred("Marker", pin, new Vector2(0, Diameter / 2 * (1 - PinReach) + 40), new Vector2(110, 120));
        marker.LocalEulerAngles = new Vector3(0, 0, -90);
        S.Picture(marker, InterfaceAtlas.Play, Palette.Computer, hit: false);
        S.Edge(marker.GetComponent<Image>()!, S.CloseEdge, 6);

        var roll = M.Button<RewardButton>(card, "ButtonRoll", S.Middle, new Vector2(0, -470), M.WideButton, "SPIN", M.Go, M.GoEdge, InterfaceAtlas.Play);
        var ad = M.Button<ButtonRouletteRewardAd>(card, "ButtonAd", S.Middle, new Vector2(0, -470), M.WideButton, "SPIN AGAIN", M.Blue, M.BlueEdge, InterfaceAtlas.Retry);
        // The two buttons take turns in one place, and the free spin's shadow lies under both: the extra
        // spin's own shadow, a sibling that stays when its button hides, would darken the free spin's button.
        card.Find(ad.Name + " Shadow")?.GameObject.SetActive(false);

        var view = M.Add<RouletteReward>(root.GameObject, r =>
        {
            r.roulette = wheel;
            r.m_pin = pin;
            r.m_roll = roll.GameObject;
            r.m_ad = ad.GameObject;
            r.vRotation = new Vector3(0, 0, Economy.WheelSpeed);
        });
        roll.m_action = view.Roll;
        return root.GameObject;
    }

    /// <summary>The wedges clockwise from the top; with labels they are the wheel's sections.</summary>
    public static List<RouletteRewardSection> Wedges(RectTransform wheel, float diameter, bool labels)
    {
        var gold = Economy.Wheel;
        float sweep = 360f / gold.Length, radius = diameter / 2;
        var sections = new List<RouletteRewardSection>();
        for (int i = 0; i < gold.Length; i++)
        {
            bool challenge = gold[i] <= 0;
            var colour = challenge ? ChallengeColour : WedgeColours[i % WedgeColours.Length];
            // The section's own up runs along the middle of its wedge.
            var section = S.Centred("Section" + i, wheel, Vector2.Zero, new Vector2(diameter));
            section.LocalEulerAngles = new Vector3(0, 0, -i * sweep);
            Pie(S.Centred("Wedge", section, Vector2.Zero, new Vector2(diameter)), colour, sweep);
            if (!labels) continue;

            var glow = S.Centred("Glow", section, Vector2.Zero, new Vector2(diameter));
            Pie(glow, Color.White with { A = 0.45f }, sweep);
            glow.GameObject.SetActive(false);

            var label = S.Centred("Label", section, new Vector2(0, radius * 0.66f), new Vector2(150, 64));
            if (challenge)
            {
                S.Heading(label, "BATTLE", 36, Palette.Cream, Palette.Ink);
                M.Picture(section, "Crown", SpritePaths.Crown, new Vector2(0, radius * 0.44f), 64);
            }
            else
            {
                S.Heading(label, Framework.LibraryBase.NumberFormat(gold[i]), 52, Palette.Cream, Palette.Ink);
                M.Picture(section, "Coin", SpritePaths.Coin, new Vector2(0, radius * 0.44f), 56);
            }

            // The strip the pin's hit test lands on: the wedge's chord at the pin's reach.
            float reach = radius * PinReach, half = sweep / 2 * MathF.PI / 180f;
            var strip = S.Centred("Hit", section, new Vector2(0, reach), new Vector2(2 * reach * MathF.Sin(half), 2 * reach * (1 - MathF.Cos(half)) + 2));
            S.Fill(strip, new Color(1, 1, 1, 0.001f));

            sections.Add(M.Add<RouletteRewardSection>(section.GameObject, s =>
            {
                s.nGold = gold[i];
                s.m_particle = glow.GameObject;
            }));
        }
        return sections;
    }

    // A wedge of the given sweep centred on the element's up.
    private static void Pie(RectTransform rt, Color colour, float sweep)
    {
        rt.LocalEulerAngles = new Vector3(0, 0, sweep / 2);
        var image = S.Disc(rt, colour);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = 0;
        image.FillClockwise = true;
        image.FillAmount = sweep / 360f;
        image.RaycastTarget = false;
    }

    /// <summary>A small picture of the wheel for its button.</summary>
    public static void MiniWheel(RectTransform face, float diameter)
    {
        var wheel = S.Centred("Wheel", face, Vector2.Zero, new Vector2(diameter));
        Wedges(wheel, diameter, labels: false);
        var hub = S.Centred("Hub", face, Vector2.Zero, new Vector2(diameter * 0.3f));
        S.Disc(hub, Palette.Cream).RaycastTarget = false;
    }
}
