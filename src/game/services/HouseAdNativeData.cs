namespace BrickDuel.Game.Services;

/// <summary>One promoted game of the house-ad list.</summary>
public record struct HouseAdNativeData(
    string androidPackageName,
    string androidStoreLink,
    string iosPackageName,
    string iosStoreLink,
    string videoFileName,
    string gameName,
    string contents,
    bool installed = false);
