using System.Globalization;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Render;

namespace BrickDuel.Game.Services;

/// <summary>Sprites of an atlas by name; "(Clone)" in a sprite's name is not part of it.</summary>
public sealed class SpriteAtlasManager : Behaviour
{
    public static SpriteAtlasManager? Instance;

    public IReadOnlyList<Sprite>? spriteAtlas;
    public IReadOnlyList<Sprite>? flagAtlas;
    public readonly List<Sprite> sprites = [];
    public readonly Dictionary<string, Sprite> spriteList = new(StringComparer.Ordinal);
    public string stageNameFormat = "Stage_{0}";

    protected override void Awake()
    {
        if (Instance != null)
        {
            GameObject.SetActive(false);
            return;
        }
        Instance = this;
        if (spriteAtlas is null) return;
        foreach (var sprite in spriteAtlas)
        {
            if (sprite is null) continue;
            sprites.Add(sprite);
            spriteList[sprite.Name.Replace("(Clone)", "", StringComparison.Ordinal)] = sprite;
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public static Sprite? GetSprite(string? name) =>
        Instance != null && name is not null && Instance.spriteList.TryGetValue(name, out var sprite) ? sprite : null;

    /// <summary>The character preview named by its id with at least two digits ("07").</summary>
    public static Sprite? GetSharkPreview(int id) => GetSprite(id.ToString("00", CultureInfo.InvariantCulture));

    /// <summary>The thumbnail "Stage_{0}" with the stage number written with at least two digits.</summary>
    public static Sprite? GetStageThumbnail(int stageNum) =>
        Instance == null ? null : GetSprite(string.Format(CultureInfo.InvariantCulture, Instance.stageNameFormat, stageNum.ToString("00", CultureInfo.InvariantCulture)));
}
