using System.Numerics;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render.Compose;
using BrickDuel.Platform.UI;
using static BrickDuel.Platform.Tests.Render.ComposerScene;

namespace BrickDuel.Platform.Tests.Render;

/// <summary>
/// A subtree that lay outside the clip is passed over while it stays as it was, so every change
/// that can bring it back into view must be noticed. Each case starts from a list whose far row
/// lies wholly below its mask (the mask covers x 412..612 and y 974..1074 on the screen), composes
/// until that row is kept, makes one change that brings something red into view, and expects
/// exactly the frame a composer that has never seen the scene draws.
/// </summary>
[Collection(ComposerScene.Collection)]
public class FrameComposerKeptSubtreeTests
{
    public enum Change
    {
        MoveAChild,
        GrowTheListAroundTheRow,
        ActivateAChild,
        EnableAGraphic,
        AddAChild,
        MoveAChildIn,
        LengthenAText,
        ReachWithAShadow,
        FadeAGroupIn,
        StretchAChild,
    }

    [Theory]
    [InlineData(Change.MoveAChild)]
    [InlineData(Change.GrowTheListAroundTheRow)]
    [InlineData(Change.ActivateAChild)]
    [InlineData(Change.EnableAGraphic)]
    [InlineData(Change.AddAChild)]
    [InlineData(Change.MoveAChildIn)]
    [InlineData(Change.LengthenAText)]
    [InlineData(Change.ReachWithAShadow)]
    [InlineData(Change.FadeAGroupIn)]
    [InlineData(Change.StretchAChild)]
    public void A_change_that_brings_a_passed_over_row_into_view_is_drawn(Change change)
    {
        RectTransform content = null!, row = null!, other = null!;
        using var scene = new ComposerScene(() =>
        {
            var mask = AddImage(AddCanvas(), "mask", Color.White, new Vector2(200, 100));
            mask.GameObject.AddComponent<RectMask>();
            content = AddElement(mask, "content", new Vector2(200, 100));
            AddImage(content, "near row", Color.Green, new Vector2(180, 40));
            // Stretched over the list and pushed far below it; its badge hangs from its top edge.
            row = AddElement(content, "far row", Vector2.Zero, new Vector2(0, -1000));
            row.SetAnchors(Vector2.Zero, Vector2.One);
            AddImage(row, "tile", Color.Red, new Vector2(180, 40));
            var badge = AddImage(row, "badge", Color.Red, new Vector2(20, 20));
            badge.RectTransform!.SetAnchors(new Vector2(0.5f, 1), new Vector2(0.5f, 1));
            var hidden = AddImage(row, "hidden", Color.Red, new Vector2(20, 20), new Vector2(0, 1000));
            hidden.GameObject.SetActive(false);
            var disabled = AddImage(row, "disabled", Color.Red, new Vector2(20, 20), new Vector2(0, 1000));
            disabled.Enabled = false;
            // Beside the list, a row with a label that is empty for now.
            var textRow = AddElement(content, "text row", new Vector2(10, 10), new Vector2(150, 0));
            var label = AddElement(textRow, "label", new Vector2(10, 10)).GameObject.AddComponent<Text>();
            label.Alignment = TextAnchor.MiddleRight;
            label.Wrap = false;
            label.FontSize = 20;
            label.Color = Color.Red;
            var shaded = AddImage(row, "shaded", Color.Blue, new Vector2(20, 20), new Vector2(0, 900));
            var shadow = shaded.GameObject.AddComponent<Shadow>();
            shadow.EffectColor = Color.Red;
            shadow.EffectDistance = new Vector2(0, -10);
            // A faded subtree is never passed over: its row has to stay walked.
            var groupRow = AddElement(content, "group row", new Vector2(200, 100), new Vector2(0, -1000));
            var faded = AddElement(groupRow, "faded", new Vector2(20, 20), new Vector2(0, 1000));
            faded.GameObject.AddComponent<CanvasGroup>().Alpha = 0;
            AddImage(faded, "in the group", Color.Red, new Vector2(20, 20));
            other = AddImage(AddCanvas("elsewhere"), "other", Color.Red, new Vector2(20, 20), new Vector2(2000, 0)).RectTransform!;
        });
        scene.Compose();
        Assert.DoesNotContain("#FF0000FF", scene.Compose().QuadColours());

        switch (change)
        {
            case Change.MoveAChild:
                Child(row, "badge").AnchoredPosition = new Vector2(0, 950);
                break;
            case Change.GrowTheListAroundTheRow:
                // The row's own placement stays; its top edge, and the badge on it, come up into view.
                content.SizeDelta = new Vector2(200, 2100);
                break;
            case Change.ActivateAChild:
                Child(row, "hidden").GameObject.SetActive(true);
                break;
            case Change.EnableAGraphic:
                Child(row, "disabled").GameObject.GetComponent<Image>()!.Enabled = true;
                break;
            case Change.AddAChild:
                AddImage(row, "added", Color.Red, new Vector2(20, 20), new Vector2(0, 1000));
                break;
            case Change.MoveAChildIn:
                other.SetParent(row, false);
                other.AnchoredPosition = new Vector2(0, 1000);
                break;
            case Change.LengthenAText:
                Child(content, "text row/label").GameObject.GetComponent<Text>()!.Value = "a line that runs back across the list";
                break;
            case Change.ReachWithAShadow:
                Child(row, "shaded").GameObject.GetComponent<Shadow>()!.EffectDistance = new Vector2(0, 100);
                break;
            case Change.FadeAGroupIn:
                Child(content, "group row/faded").GameObject.GetComponent<CanvasGroup>()!.Alpha = 1;
                break;
            case Change.StretchAChild:
                Child(row, "tile").LocalScale = new Vector3(1, 60, 1);
                break;
        }
        scene.Host.Step();

        var kept = scene.Compose();
        var fresh = new DrawList();
        new FrameComposer(new HeadlessTextMeasurer()).Compose(scene.Host.Engine, fresh);
        bool redShows = fresh.QuadColours().Contains("#FF0000FF") || fresh.TextRuns.Length > 0;
        Assert.True(redShows, "the change should bring something red into view");
        Assert.Equal(fresh.Describe(), kept.Describe());
        Assert.Equal(fresh.Vertices.ToArray(), kept.Vertices.ToArray());
        Assert.Equal(fresh.TextRuns.ToArray(), kept.TextRuns.ToArray());
    }

    [Fact]
    public void Scrolling_a_list_draws_the_rows_that_come_into_view_and_drops_those_that_leave()
    {
        RectTransform content = null!;
        using var scene = new ComposerScene(() =>
        {
            var mask = AddImage(AddCanvas(), "mask", Color.White, new Vector2(200, 100));
            mask.GameObject.AddComponent<RectMask>();
            content = AddElement(mask, "content", new Vector2(200, 100));
            for (int i = 0; i < 20; i++)
            {
                var row = AddElement(content, "row" + i, new Vector2(200, 50), new Vector2(0, 25 - 50 * i));
                AddImage(row, "tile", new Color(i / 255f, 0, 0), new Vector2(180, 40));
            }
        });

        for (int step = 0; step < 12; step++)
        {
            content.AnchoredPosition = new Vector2(0, 75 * step);
            scene.Host.Step();
            var kept = scene.Compose();
            var fresh = new DrawList();
            new FrameComposer(new HeadlessTextMeasurer()).Compose(scene.Host.Engine, fresh);
            Assert.Equal(fresh.QuadColours(), kept.QuadColours());
            Assert.InRange(kept.QuadColours().Length, 3, 4); // the mask and the two or three rows it shows
        }
    }

    [Fact]
    public void Rows_that_change_places_among_their_siblings_are_each_drawn_where_they_are()
    {
        RectTransform far = null!;
        using var scene = new ComposerScene(() =>
        {
            var mask = AddImage(AddCanvas(), "mask", Color.White, new Vector2(200, 100));
            mask.GameObject.AddComponent<RectMask>();
            var content = AddElement(mask, "content", new Vector2(200, 100));
            // Built alike, so that their change counts are alike too: only which row it is tells them apart.
            var near = AddElement(content, "near", new Vector2(200, 50));
            AddImage(near, "tile", Color.Red, new Vector2(180, 40));
            far = AddElement(content, "far", new Vector2(200, 50));
            AddImage(far, "tile", Color.Green, new Vector2(180, 40));
            near.AnchoredPosition = new Vector2(0, 0);
            far.AnchoredPosition = new Vector2(0, -1000);
        });
        scene.Compose();
        Assert.Equal(["#FFFFFFFF", "#FF0000FF"], scene.Compose().QuadColours());

        far.SetAsFirstSibling();
        scene.Host.Step();

        Assert.Equal(["#FFFFFFFF", "#FF0000FF"], scene.Compose().QuadColours());
    }

    private static RectTransform Child(Transform parent, string name) => (RectTransform)parent.Find(name)!;
}
