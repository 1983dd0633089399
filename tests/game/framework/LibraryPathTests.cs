/*
 * Checks how LibraryBase splits paths and how it touches the disk. The theory runs one path
 * through five helpers, so each row shows how they differ on the same text, while the second test
 * works in a temporary folder that it deletes at the end.
 */
using BrickDuel.Game.Framework;

namespace BrickDuel.Game.Tests.Framework;

public class LibraryPathTests
{
    [Theory]
    [InlineData("Data/Level/Stage01.xml", "Stage01.xml", "Data/Level/", "xml", "Stage01", "Data/Level/Stage01")]
    [InlineData(@"Data\Level\Save.XML", "Save.XML", "Data/Level/", "xml", "Save", @"Data\Level\Save")]
    [InlineData("http://host/ads/Banner.PNG?v=2.1", "Banner.PNG?v=2.1", "http://host/ads/", "png", "Banner", "http://host/ads/Banner")]
    [InlineData("archive.tar.gz", "archive.tar.gz", "", "gz", "archive.tar", "archive.tar")]
    [InlineData("README", "README", "", "readme", "README", "README")]
    [InlineData("folder/", "", "folder/", "folder/", "", "folder/")]
    [InlineData(".gitignore", ".gitignore", "", "gitignore", "", "")]
    [InlineData("", "", "", "", "", "")]
    [InlineData(null, "", "", "", "", "")]
    public void Path_parts(string? path, string fileNameExt, string directory, string ext, string fileName, string withoutExt)
    {
        Assert.Equal(fileNameExt, LibraryBase.GetFileNameExt(path));
        Assert.Equal(directory, LibraryBase.GetPath(path));
        // The extension is lower-cased and cut before a query, so Banner.PNG?v=2.1 gives png
        // although its last dot lies in the query. A name without a dot comes back whole, as
        // README gives readme.
        Assert.Equal(ext, LibraryBase.Ext(path));
        Assert.Equal(fileName, LibraryBase.GetFileName(path));
        Assert.Equal(withoutExt, LibraryBase.RemoveExt(path));
    }

    [Fact]
    public void CreateDirectory_makes_every_missing_folder_and_IsFile_sees_files_only()
    {
        var root = Directory.CreateTempSubdirectory("brickduel-paths-");
        try
        {
            // Combines a file scheme, backslashes and a parent step, so the call must handle all
            // three: cache\..\ads has to end as ads directly under the root.
            var link = "file://" + root.FullName.Replace('/', '\\') + @"\cache\..\ads\2024";

            LibraryBase.CreateDirectory(link);

            Assert.True(Directory.Exists(Path.Combine(root.FullName, "ads", "2024")));
            Assert.False(Directory.Exists(Path.Combine(root.FullName, "cache", "ads")));
            var file = Path.Combine(root.FullName, "ads", "list.txt");
            File.WriteAllText(file, "x");
            Assert.True(LibraryBase.IsFile(file));
            Assert.False(LibraryBase.IsFile(Path.Combine(root.FullName, "ads")));
            Assert.False(LibraryBase.IsFile(""));
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }
}
