/*
 * Checks how a child rectangle's size and place follow from its anchors and offsets inside a
 * parent, and that they stay right when something above it changes. The tests build a small tree
 * inside an EngineFixture, set layout values and compare the results with numbers worked out by
 * hand. The 400 x 200 parents are centred on the origin, so they span -200 to 200 and -100 to 100.
 * Two tests read a value before changing an ancestor, since a stale kept value would only show in
 * that order.
 */
using System.Numerics;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Tests.Support;
using BrickDuel.Platform.UI;

namespace BrickDuel.Platform.Tests.UI;

public class RectTransformTests
{
    private static RectTransform Parent(float w, float h)
    {
        // Without a parent there is no anchor span to add, so SizeDelta is the full size.
        var rt = (RectTransform)GameObject.CreateUI("parent").Transform;
        rt.SizeDelta = new Vector2(w, h);
        return rt;
    }

    // Parent 400 x 200 centred at the origin; the expected point is the anchor reference before the anchored offset.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 0f, 0f, 100f, 50f)]      // centred, fixed size
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -20f, 0f, 0f, 380f, 180f)]           // stretched with margins
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 10f, -10f, 50f, 50f, -200f, 100f, 50f, 50f)]            // top-left corner, pivot top-left
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, 0f, 0f, 30f, 30f, 200f, -100f, 30f, 30f)]              // bottom-right
    public void Anchors_place_and_size_the_rectangle_in_its_parent(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float expectX, float expectY, float expectW, float expectH)
    {
        using var f = new EngineFixture();
        var parent = Parent(400, 200);
        var child = (RectTransform)GameObject.CreateUI("child", parent).Transform;
        child.SetAnchors(new Vector2(minX, minY), new Vector2(maxX, maxY));
        child.Pivot = new Vector2(pivotX, pivotY);
        child.SizeDelta = new Vector2(sizeX, sizeY);
        child.AnchoredPosition = new Vector2(posX, posY);
        // Size is the anchor span times the parent size plus SizeDelta: in the stretched row, 1 x
        // 400 - 20 = 380 and 1 x 200 - 20 = 180.
        Assert.Equal(new Vector2(expectW, expectH), child.Size);
        // In the top-left row the anchor sits at (-200, 100), and the offset (10, -10) takes the
        // pivot to (-190, 90).
        Assert.Equal(new Vector3(expectX + posX, expectY + posY, 0), child.LocalPosition);
    }

    [Fact]
    public void Resizing_the_parent_moves_anchored_children()
    {
        using var f = new EngineFixture();
        var parent = Parent(400, 200);
        var child = (RectTransform)GameObject.CreateUI("child", parent).Transform;
        child.SetAnchors(Vector2.One, Vector2.One);
        // This read lets a position be worked out for the old width, where the right edge is at
        // 200; the later read must give 400, half of 800.
        _ = child.Position;
        parent.SizeDelta = new Vector2(800, 200);
        Assert.Equal(400f, child.Position.X, 3);
    }

    [Fact]
    public void Setting_the_local_position_keeps_the_anchors_and_moves_the_anchored_position()
    {
        using var f = new EngineFixture();
        var parent = Parent(400, 200);
        var child = (RectTransform)GameObject.CreateUI("child", parent).Transform;
        child.SetAnchors(Vector2.Zero, Vector2.Zero);
        child.LocalPosition = new Vector3(-150, -50, 0);
        // The anchor is the parent's lower left corner (-200, -100), so (-150, -50) lies (50, 50)
        // away from it.
        Assert.Equal(new Vector2(50, 50), child.AnchoredPosition);
        Assert.True(child.ContainsWorldPoint(new Vector3(-150, -50, 0)));
        Assert.False(child.ContainsWorldPoint(new Vector3(150, -50, 0)));
    }

    public enum Resize { ParentSize, ParentAnchors, GrandparentSize, GrandparentStretch, MoveToOtherParent }

    // Sizes are kept between reads; each change here must reach a stretched grandchild read before it.
    [Theory]
    [InlineData(Resize.ParentSize, 300f)]
    [InlineData(Resize.ParentAnchors, 800f)]
    [InlineData(Resize.GrandparentSize, 600f)]
    [InlineData(Resize.GrandparentStretch, 800f)]
    [InlineData(Resize.MoveToOtherParent, 50f)]
    public void A_kept_size_follows_every_change_above_it(Resize change, float expectedWidth)
    {
        using var f = new EngineFixture();
        var grandparent = Parent(400, 200);
        var parent = (RectTransform)GameObject.CreateUI("parent", grandparent).Transform;
        parent.SetAnchors(Vector2.Zero, Vector2.One);
        parent.SizeDelta = Vector2.Zero;
        var child = (RectTransform)GameObject.CreateUI("child", parent).Transform;
        child.SetAnchors(Vector2.Zero, Vector2.One);
        child.SizeDelta = Vector2.Zero;
        var other = Parent(50, 50);
        // Reading here fills any kept size, without which the change below could not expose a
        // stale one.
        Assert.Equal(new Vector2(400, 200), child.Size);

        switch (change)
        {
            // The parent still stretches, so its width becomes 400 - 100 = 300.
            case Resize.ParentSize: parent.SizeDelta = new Vector2(-100, 0); break;
            // Anchors from 0 to 2 span twice the grandparent's width, 2 x 400 = 800.
            case Resize.ParentAnchors: parent.SetAnchors(Vector2.Zero, new Vector2(2, 1)); break;
            case Resize.GrandparentSize: grandparent.SizeDelta = new Vector2(600, 200); break;
            case Resize.GrandparentStretch:
                var canvas = Parent(800, 400);
                grandparent.SetParent(canvas, false);
                grandparent.Stretch();
                break;
            // The child's stretched anchors and zero SizeDelta must survive the move, which makes
            // it as wide as its new parent, 50.
            case Resize.MoveToOtherParent: child.SetParent(other, false); break;
        }

        Assert.Equal(expectedWidth, child.Size.X, 3);
        Assert.Equal(expectedWidth, child.Rect.Width, 3);
    }
}
