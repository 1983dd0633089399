/*
 * Builds the sound bank from a table of child names and clip names: Build puts a SoundController
 * on the root, then gives it one child with a SoundComponent for each row, in table order.
 */
using BrickDuel.Game.Board;
using BrickDuel.Game.Content.Sounds;
using BrickDuel.Game.Framework;
using BrickDuel.Platform.Audio;
using BrickDuel.Platform.Objects;
using BrickDuel.Platform.Scenes;

namespace BrickDuel.Game.Content.Board;

/// <summary>"SoundController": a stage's sound bank, one child per sound, named as the bank looks them up.</summary>
public static class SoundBankTemplate
{
    public const string PATH = "SoundController";

    /// <summary>
    /// Child becomes the object's name and Clip is the resource loaded into it, so the two can
    /// differ: "Coin" holds the ProgressSample clip. Renaming a child here breaks any lookup by its
    /// old name.
    /// </summary>
    private static readonly (string Child, string Clip)[] s_sounds =
    [
        ("Button", SoundNames.Button),
        ("Coin", SoundNames.ProgressSample),
        ("Reload", SoundNames.Reload),
        ("Shoot", SoundNames.Shoot),
        ("Cross", SoundNames.Cross),
        ("Drop", SoundNames.Drop),
        ("Score", SoundNames.Score),
        ("DrawRelease", SoundNames.DrawRelease),
        ("Draw", SoundNames.Draw),
    ];

    public static GameObject Build()
    {
        var root = new GameObject("SoundController");
        root.AddComponent<SoundController>();
        foreach (var (child, clip) in s_sounds)
            GameObject.Create(child, root.Transform).AddComponent<SoundComponent>().clip = Resources.Load<AudioClip>(clip);
        return root;
    }
}
