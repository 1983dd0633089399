namespace BrickDuel.Game.Services;

// The four text resources: country lists one name per line, name lists as tab-separated rows.
public partial class IoGameManager
{
    /// <summary>Reads the four text resources into the four lists; a missing resource leaves its list missing.</summary>
    public void LoadDataFromLocal()
    {
        CountryNames = LoadCountryNames(CountryNamesFile);
        CountryNamesHigh = LoadCountryNames(CountryNamesHighFile);
        EnglishNamesMake = LoadEnglishNamesInRow(EnglishNamesMakeFile);
        EnglishNamesGenerated = LoadEnglishNamesInRow(EnglishNamesGeneratedFile);
    }

    /// <summary>Every line is an entry, empty ones included.</summary>
    public static List<string>? LoadCountryNames(string? text)
    {
        if (text == null) return null;
        return [.. Lines(text)];
    }

    /// <summary>The first column of each row, up to the first row whose first column is empty.</summary>
    public static List<string>? LoadEnglishNamesInRow(string? text)
    {
        if (text == null) return null;
        var names = new List<string>();
        foreach (var line in Lines(text))
        {
            int tab = line.IndexOf('\t');
            string name = tab < 0 ? line : line[..tab];
            if (name.Length == 0) break;
            names.Add(name);
        }
        return names;
    }

    private static string[] Lines(string text) => text.Replace("\r\n", "\n").Split('\n');
}
