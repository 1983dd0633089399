namespace BrickDuel.Game.Services;

/// <summary>
/// Where the maker's server is: the one place its address and the house-ad file names are set.
/// The shipped game names no server, so house ads stay off; a host sets <see cref="Domain"/> (the
/// desktop's --server option or BRICKDUEL_SERVER) before start-up to turn them on.
/// </summary>
public static class MakerServer
{
    public const string DEFAULT_CONTROLLER_FOLDER = "HouseAd";
    public const string DEFAULT_VERSION_FILE = "NativeVersion.txt";
    public const string DEFAULT_LIST_FILE = "NativeData.txt";

    /// <summary>The server's address, scheme and host (and port); "" for none.</summary>
    public static string Domain = "";

    public static string ControllerFolder = DEFAULT_CONTROLLER_FOLDER;
    public static string GameFolder = "";
    public static string VersionFile = DEFAULT_VERSION_FILE;
    public static string ListFile = DEFAULT_LIST_FILE;

    /// <summary>The maker's pages by their publish-manager names; none is set in the shipped game.</summary>
    public static readonly string[] PageNames =
        ["androidProductPage", "iosProductPage", "AndroidDeveloperStore", "IosDeveloperStore", "PolicyPage", "AndroidStorePrefix", "IosStorePrefix"];

    public static readonly Dictionary<string, string> Pages = new(StringComparer.Ordinal);

    /// <summary>Sets one of <see cref="PageNames"/> to an http or https address; false, changing nothing, otherwise.</summary>
    public static bool SetPage(string? name, string? address)
    {
        if (name is null || Array.IndexOf(PageNames, name) < 0) return false;
        if (!Uri.TryCreate(address?.Trim(), UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return false;
        Pages[name] = uri.AbsoluteUri;
        return true;
    }

    /// <summary>
    /// Takes a server address: its scheme and authority are the domain, its path (when there is
    /// one) the controller folder. False, changing nothing, for anything but an http or https address.
    /// </summary>
    public static bool Configure(string? address)
    {
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return false;
        if (uri.Query.Length > 0 || uri.Fragment.Length > 0 || uri.UserInfo.Length > 0) return false;
        Domain = uri.GetLeftPart(UriPartial.Authority);
        string folder = uri.AbsolutePath.Trim('/');
        ControllerFolder = folder.Length > 0 ? folder : DEFAULT_CONTROLLER_FOLDER;
        return true;
    }

    public static void Reset()
    {
        Domain = "";
        ControllerFolder = DEFAULT_CONTROLLER_FOLDER;
        GameFolder = "";
        VersionFile = DEFAULT_VERSION_FILE;
        ListFile = DEFAULT_LIST_FILE;
        Pages.Clear();
    }
}
