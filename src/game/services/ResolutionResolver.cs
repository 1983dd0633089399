/*
 * Chooses one of four layouts by the DeviceManager screen flags and writes its non-zero components
 * onto the object's transform. Awake runs Init, which chooses once and passes the result to
 * ChangePositionAndScale; later Init calls return at once. Position and scale work on any
 * transform, while size and insets need a RectTransform.
 */
using System.Numerics;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.UI;

namespace BrickDuel.Game.Services;

/// <summary>Once, at creation, lays its object out for the screen's class (standard, tall, wide tablet, square tablet).</summary>
public sealed class ResolutionResolver : Behaviour
{
    public ResolutionInfo? standard;
    public ResolutionInfo? galaxy;
    public ResolutionInfo? galaxyTab;
    public ResolutionInfo? ipad;
    public ResolutionInfo? CurResolutionInfo;
    public bool initialized;

    protected override void Awake() => Init();

    public void Init()
    {
        if (initialized) return;
        initialized = true;
        // The first true flag wins. A matching class whose layout is unset gives null and leaves
        // the object as it is, without trying the next class.
        CurResolutionInfo =
            DeviceManager.StandardScreen ? standard :
            DeviceManager.GalaxyScreen ? galaxy :
            DeviceManager.GalaxyTabScreen ? galaxyTab :
            DeviceManager.IpadScreen ? ipad : null;
        if (CurResolutionInfo != null) ChangePositionAndScale(CurResolutionInfo);
    }

    public void ChangePositionAndScale(ResolutionInfo info)
    {
        var rt = Transform as RectTransform;
        if (info.Pos.X != 0 || info.Pos.Y != 0)
        {
            if (rt != null)
                rt.AnchoredPosition = new Vector2(info.Pos.X != 0 ? info.Pos.X : rt.AnchoredPosition.X, info.Pos.Y != 0 ? info.Pos.Y : rt.AnchoredPosition.Y);
            else
            {
                var p = Transform.LocalPosition;
                Transform.LocalPosition = new Vector3(info.Pos.X != 0 ? info.Pos.X : p.X, info.Pos.Y != 0 ? info.Pos.Y : p.Y, p.Z);
            }
        }
        if (info.Scale != 0) Transform.LocalScale = new Vector3(info.Scale);
        if (rt == null) return;
        if (info.Size.X != 0 || info.Size.Y != 0)
            rt.SizeDelta = new Vector2(info.Size.X != 0 ? info.Size.X : rt.SizeDelta.X, info.Size.Y != 0 ? info.Size.Y : rt.SizeDelta.Y);
        // Insets come last because each setter recomputes position and size from the current
        // rectangle; applied earlier, they would be overwritten by Pos and Size.
        if (info.OffsetHorizontal.X != 0) rt.SetLeft(info.OffsetHorizontal.X);
        if (info.OffsetHorizontal.Y != 0) rt.SetRight(info.OffsetHorizontal.Y);
        if (info.OffsetVertical.X != 0) rt.SetTop(info.OffsetVertical.X);
        if (info.OffsetVertical.Y != 0) rt.SetBottom(info.OffsetVertical.Y);
    }
}
