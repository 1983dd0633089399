using BrickDuel.Game.Services;
using BrickDuel.Platform.Scenes;

namespace BrickDuel.Game.Content.Data;

/// <summary>
/// The text resources of the opponent identities: the two name lists and the frequent countries
/// ship inside the game; the country list is the platform's own region data, so that it always
/// spells names as the device's country is spelled.
/// </summary>
public static class GameTexts
{
    private const string ResourcePrefix = "BrickDuel.Game.Content.Data.";

    public static readonly string[] Shipped =
    [
        IoGameManager.CountryNamesHighFileName,
        IoGameManager.EnglishNamesMakeFileName,
        IoGameManager.EnglishNamesGeneratedFileName,
    ];

    public static void Register(AssetRegistry assets)
    {
        foreach (var name in Shipped) assets.Register<string>(name, () => Read(name));
        // The services library reads the same shipped texts under its "Data/" folder.
        foreach (var name in Shipped) assets.Register<string>(DataManager.DATA_FOLDER + name, () => Read(name));
        assets.Register<string>(IoGameManager.CountryNamesFileName, CountryNames);
    }

    /// <summary>One name a line, without a final line break (which would be an empty country).</summary>
    public static string CountryNames() => string.Join("\n", DeviceManager.GetCountryList());

    /// <summary>The text of a shipped resource, or nothing when it is not in the game.</summary>
    public static string? Read(string name)
    {
        using var stream = typeof(GameTexts).Assembly.GetManifestResourceStream(ResourcePrefix + name + ".txt");
        if (stream == null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
