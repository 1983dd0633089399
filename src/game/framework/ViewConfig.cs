using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Input;

namespace BrickDuel.Game.Framework;

/// <summary>
/// The settings view ("Config"): the sound, music and vibration switches and the privacy policy.
/// The back key or a release of the right mouse button closes it; however it goes, it stores every
/// switch once more and passes the vibration setting to the device.
/// </summary>
public class ViewConfig : SingleViewBehaviour<ViewConfig>
{
    public const string PATH = "Config";

    /// <summary>Every switch of the view, found at creation.</summary>
    public readonly List<ConfigOption> Options = [];

    public static void ON() => Open(PATH);

    protected override void Awake()
    {
        base.Awake();
        Options.AddRange(GetComponentsInChildren<ConfigOption>(true));
        Log.Info("Settings view opened");
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonUp(1)) Release();
    }

    public override bool OnClickBackButton() => Release();

    protected override void OnDestroy()
    {
        foreach (var option in Options)
            if (option != null) option.Store();
        DeviceVibration.Enabled = Config.IsVibrate;
        base.OnDestroy();
    }
}
