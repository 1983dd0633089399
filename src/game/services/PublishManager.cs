using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Services;

/// <summary>
/// The release date, the maker's server and the maker's pages. The values are configuration:
/// an empty <see cref="domain"/> means no server is configured.
/// </summary>
public class PublishManager : Behaviour
{
    public static PublishManager? Instance;

    public int releaseYear = 2026;
    public int releaseMonth = 1;
    public int releaseDay = 1;
    public int releaseHour;

    public string domain = "";
    public string controllerFolder = "";
    public string gameFolder = "";
    public string androidProductPage = "";
    public string iosProductPage = "";
    public string AndroidDeveloperStore = "";
    public string IosDeveloperStore = "";
    public string PolicyPage = "";
    public string AndroidStorePrefix = "";
    public string IosStorePrefix = "";

    private DateTime releaseDate;

    public string Domain => domain;
    public string ControllerFolder => controllerFolder;
    public string GameFolder => gameFolder;
    public DateTime ReleaseDate => releaseDate;

    protected override void Awake()
    {
        if (Instance != null)
        {
            GameObject.SetActive(false);
            return;
        }
        Instance = this;
        releaseDate = new DateTime(releaseYear, releaseMonth, releaseDay, releaseHour, 0, 0);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
