using BrickDuel.Game.Content.Sounds;
using BrickDuel.Game.Services;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Content.Services;

/// <summary>The services library's managers on the application object, for the whole run.</summary>
public static class ServicesTemplate
{
    public static void Add(GameObject root)
    {
        GameObject.Create("DeviceManager", root.Transform).AddComponent<DeviceManager>();
        GameObject.Create("AccessManager", root.Transform).AddComponent<AccessManager>();
        AddSoundManager(root);
        GameObject.Create("ObjectManager", root.Transform).AddComponent<ObjectManager>();
        GameObject.Create("SpriteAtlasManager", root.Transform).AddComponent<SpriteAtlasManager>();
        GameObject.Create("GameManager", root.Transform).AddComponent<GameManager>();
        root.AddComponent<ServiceMoments>();
    }

    // The manager loads its clips when first enabled, so its list is filled while it is still inactive.
    private static void AddSoundManager(GameObject root)
    {
        var go = GameObject.Create("SoundManager", root.Transform);
        go.SetActive(false);
        var sound = go.AddComponent<SoundManager>();
        sound.clipInfos.Add(new AudioClipInfo("Button", SoundNames.Button, AudioClipType.OneShot));
        sound.clipInfos.Add(new AudioClipInfo(Music.MENU, SoundNames.MusicMenu, AudioClipType.Loop));
        sound.clipInfos.Add(new AudioClipInfo(Music.DUEL, SoundNames.MusicDuel, AudioClipType.Loop));
        sound.buttonClipIndex = 0;
        go.SetActive(true);
    }
}
