using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Metagame;

/// <summary>A goal marker placed in a scene: a picture and how many of it to remove.</summary>
public class MissionInfo : Behaviour
{
    public Sprite? m_sprite;
    public int nCount;
}
