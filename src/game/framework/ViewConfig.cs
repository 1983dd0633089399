using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Input;

namespace BrickDuel.Game.Framework;

/// <summary>
/// The settings view ("Config"): the sound, music and vibration switches and the privacy policy.
/// Escape or a release of the right mouse button closes it; however it goes, it stores every
/// switch once more and passes the vibration setting to the device.
/// </summary>
public class ViewConfig : ViewBehaviour
{
    public const string PATH = "Config";

    public static ViewConfig? This;

    /// <summary>Every switch of the view, found at creation.</summary>
    public readonly List<ConfigOption> Options = [];

    public static void ON()
    {
        if (This is null) MainUI.Create(PATH);
    }

    public static void OFF() => This?.Release();

    public static bool Is() => This is not null;

    protected override void Awake()
    {
        base.Awake();
        This = this;
        Options.AddRange(GetComponentsInChildren<ConfigOption>(true));
        Log.Info("Settings view opened");
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetMouseButtonUp(1)) Release();
    }

    protected override void OnDestroy()
    {
        foreach (var option in Options)
            if (option != null) option.Store();
        DeviceVibration.Enabled = Config.IsVibrate;
        if (ReferenceEquals(This, this)) This = null;
    }
}
