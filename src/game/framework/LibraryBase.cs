using BrickDuel.Platform.Device;

namespace BrickDuel.Game.Framework;

/// <summary>
/// The framework's static toolbox, split by concern across its partial files. Every operation is
/// tolerant: a missing object, template, camera or text makes it do nothing and return an empty
/// or zero result (texts come back empty, never null).
/// </summary>
public static partial class LibraryBase
{
    public static void Vibrate(long milliseconds) => AppServices.Vibrate(milliseconds);
}
