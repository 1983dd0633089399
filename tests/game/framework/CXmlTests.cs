/*
 * Pins down how CXml reads typed values from XML, writes them back, scrambles bytes and files, and
 * loads or saves documents. The reading tests parse a small catalogue or convert a text directly,
 * while the file tests work in a temporary directory owned by the test. Bad input is mostly
 * expected to give a default or null, not an exception, and some of it must also leave a log line,
 * which a memory sink collects. A plain .xml file and its scrambled .data twin are addressed by
 * the same .xml path.
 */
using System.Numerics;
using System.Text;
using System.Xml;
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.TestSupport;
using BrickDuel.Platform.Diagnostics;
using BrickDuel.Platform.Maths;
using BrickDuel.Platform.Scenes;

namespace BrickDuel.Game.Tests.Framework;

public sealed class CXmlTests : IDisposable
{
    /// <summary>
    /// Each value meets a reading rule: 5000000000 is above the int limit of 2147483647 but fits a
    /// long, 12a is no number, and the booleans differ in case.
    /// </summary>
    private const string Catalogue =
        "<catalogue><item id=\"4\" on=\"TRUE\" f=\"2.5\" bad=\"x\"><n>12</n><s>12a</s><big>5000000000</big>" +
        "<pos>1 2 3</pos><rot>(0, 0, 0.5, 1)</rot><yes>True</yes><lower>true</lower></item></catalogue>";

    private readonly TempDirectory _dir = new();
    private readonly MemoryLogSink _log = new();

    /// <summary>
    /// The log is shared by the process while xUnit builds a new instance for each case, so the
    /// sink added here must be removed in Dispose, or it would go on collecting lines from other
    /// tests.
    /// </summary>
    public CXmlTests() => Log.AddSink(_log);

    public void Dispose()
    {
        Log.RemoveSink(_log);
        _dir.Dispose();
    }

    private static XmlNode Item() => CXml.LoadXml(Catalogue)!.SelectSingleNode("catalogue/item")!;

    [Fact]
    public void Attributes_read_typed_with_empty_defaults()
    {
        var item = Item();
        Assert.Equal("4", CXml.GetAttributesValue(item, "id"));
        Assert.Null(CXml.GetAttributesValue(item, "missing"));
        Assert.Equal(4, CXml.GetAttributesValueInt(item, "id"));
        Assert.Equal(4u, CXml.GetAttributesValueUInt(item, "id"));
        Assert.Equal(0, CXml.GetAttributesValueInt(item, "bad"));
        // An attribute may say TRUE, whereas a child element counts as true when written True but
        // not when written true.
        Assert.True(CXml.GetAttributesValueBoolean(item, "on"));
        Assert.False(CXml.GetAttributesValueBoolean(item, "bad"));
        Assert.Equal(2.5f, CXml.GetAttributesValueFloat(item, "f"));
        Assert.Equal("4", CXml.GetChildAttributesValue(item.OwnerDocument, "catalogue/item", "id"));
        Assert.Null(CXml.GetChildAttributesValue(item, "nothing", "id"));
    }

    [Theory]
    [InlineData("n", 12, false)]
    [InlineData("s", 0, true)]
    [InlineData("big", 0, true)]
    [InlineData("missing", 0, false)]
    public void Child_integers_take_only_32_bit_texts_and_log_the_rest(string child, int expected, bool logged)
    {
        Assert.Equal(expected, CXml.GetChildInt(Item(), child));
        // The Korean prefix says that the text is not an integer. A missing child also reads as 0
        // but logs nothing, so only the log tells bad text from absent text.
        Assert.Equal(logged, _log.Lines.Any(l => l.Message.StartsWith("정수가 아닙니다. : ")));
    }

    [Fact]
    public void Other_children_read_as_their_kinds()
    {
        var item = Item();
        Assert.Equal(5000000000L, CXml.GetChildLong(item, "big"));
        Assert.Equal(0L, CXml.GetChildLong(item, "s"));
        Assert.Equal(12f, CXml.GetChildFloat(item, "n"));
        Assert.True(CXml.GetChildBoolean(item, "yes"));
        Assert.False(CXml.GetChildBoolean(item, "lower"));
        Assert.Equal(new Vector3(1, 2, 3), CXml.GetChildVector(item, "pos"));
        Assert.Equal(Vector3.Zero, CXml.GetChildVector(null, "pos"));
        Assert.Equal(new Quaternion(0, 0, 0.5f, 1), CXml.GetChildQuaternion(item, "rot"));
        Assert.Equal(Quaternion.Identity, CXml.GetChildQuaternion(item, ""));
        // The name is used as a path expression and this one is malformed; the result is null, not
        // an exception.
        Assert.Null(CXml.GetChildValue(item, "]["));
    }

    /// <summary>
    /// Missing or empty parts read as 0 and keep their place: in "4,,6" the 6 stays in z and does
    /// not slide into y.
    /// </summary>
    [Theory]
    [InlineData("1 2 3", 1, 2, 3)]
    [InlineData("1,2,3", 1, 2, 3)]
    [InlineData("1.5 -2 4", 1.5, -2, 4)]
    [InlineData("1.5,-2", 1.5, -2, 0)]
    [InlineData("4,,6", 4, 0, 6)]
    [InlineData("7", 7, 0, 0)]
    public void Vectors_split_at_blanks_or_commas(string text, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), CXml.convertVector3(text));

    /// <summary>
    /// Parts that are unreadable or absent become 0, w included, so a short text does not give the
    /// identity rotation.
    /// </summary>
    [Theory]
    [InlineData("(1, 2, 3, 4)", 1, 2, 3, 4)]
    [InlineData("0.5,x", 0.5, 0, 0, 0)]
    public void Rotations_drop_brackets_and_blanks(string text, float x, float y, float z, float w) =>
        Assert.Equal(new Quaternion(x, y, z, w), CXml.convertQuaternion(text));

    /// <summary>
    /// Red, green and blue are whole numbers divided by 255, so 51 gives 0.2 and the text 0.5 gives
    /// 0. Alpha differs: 51 also gives 0.2, but 0.5 is kept as a fraction. A missing alpha is 1, an
    /// unreadable one 0, and an empty text gives opaque white.
    /// </summary>
    [Theory]
    [InlineData("", 1, 1, 1, 1)]
    [InlineData("255 0 51", 1, 0, 0.2, 1)]
    [InlineData("255,255,255,51", 1, 1, 1, 0.2)]
    [InlineData("0 0 0 0.5", 0, 0, 0, 0.5)]
    [InlineData("0.5 x 255 y", 0, 0, 1, 0)]
    public void Colours_read_0_to_255_channels(string text, float r, float g, float b, float a)
    {
        var c = CXml.convertColor(text);
        Assert.Equal(new[] { r, g, b, a }, new[] { c.R, c.G, c.B, c.A }, (p, q) => Math.Abs(p - q) < 1e-6f);
    }

    [Fact]
    public void Written_elements_read_back_in_the_invariant_form()
    {
        var text = new StringBuilder();
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        // German writes 1.5 as 1,5, which would run into the commas between the parts of a vector;
        // the expected text shows that the writers ignore the current culture.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            // The writer buffers, so it has to be disposed before the text is read below.
            using (var w = XmlWriter.Create(text, new XmlWriterSettings { OmitXmlDeclaration = true }))
            {
                w.WriteStartElement("r");
                CXml.WriteNodeValue(w, "v", new Vector3(1.5f, 2, -3));
                CXml.WriteNodeValue(w, "q", new Quaternion(0, 0.25f, 0, 1));
                CXml.WriteNodeValue(w, "b", true);
                CXml.WriteNodeValue(w, "o", (object)2.5f);
                // A null value and an empty element name both write nothing, so neither shows up
                // in the expected text.
                CXml.WriteNodeValue(w, "none", (string?)null);
                CXml.WriteNodeValue(w, "", "x");
                w.WriteEndElement();
            }
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }
        Assert.Equal("<r><v>1.5,2,-3</v><q>0,0.25,0,1</q><b>True</b><o>2.5</o></r>", text.ToString());
    }

    /// <summary>
    /// The density is the distance between changed bytes, starting at index 0: with 2, bytes 0, 2
    /// and 4 change. The same call undoes itself, provided that the density is the same both times.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(2, new[] { 0, 2, 4 })]
    [InlineData(3, new[] { 0, 3 })]
    public void Scrambling_changes_every_nth_byte_and_twice_restores(int density, int[] changed)
    {
        var original = new byte[] { 10, 20, 30, 40, 50 };
        var bytes = (byte[])original.Clone();
        CXml.Encode(bytes, density);
        Assert.Equal(changed, Enumerable.Range(0, 5).Where(i => bytes[i] != original[i]));
        CXml.Encode(bytes, density);
        Assert.Equal(original, bytes);
    }

    [Fact]
    public void A_copy_is_scrambled_at_bytes_0_1024_and_2048_whatever_density_it_is_given()
    {
        // All zeros, so each byte that is not zero in the copy is one that was changed.
        var original = new byte[3000];
        var copy = CXml.CopyEncode(original, 1)!;
        Assert.Equal(new[] { 0, 1024, 2048 }, Enumerable.Range(0, 3000).Where(i => copy[i] != 0));
        Assert.All(original, b => Assert.Equal(0, b));
        // Density 0 hands back the very same array and not a copy, so a caller who changes the
        // result changes the source too.
        Assert.Same(original, CXml.CopyEncode(original, 0));
        Assert.Null(CXml.Decode(Array.Empty<byte>()));
    }

    [Fact]
    public void Load_prefers_the_plain_file_and_falls_back_to_the_scrambled_one()
    {
        string plain = Path.Combine(_dir.Path, "Save.xml");
        File.WriteAllText(plain, "<s>plain</s>");
        // Uses density 1, which Load has to undo by itself, since it is given nothing but the
        // path.
        File.WriteAllBytes(Path.Combine(_dir.Path, "Save.data"), CXml.Encode(Encoding.UTF8.GetBytes("<s>scrambled</s>"), 1)!);
        Assert.Equal("plain", CXml.Load(plain)!.DocumentElement!.InnerText);
        File.Delete(plain);
        // The same .xml path now reaches Save.data, because the plain file is gone.
        Assert.Equal("scrambled", CXml.Load(plain)!.DocumentElement!.InnerText);
        Assert.Null(CXml.Load(Path.Combine(_dir.Path, "None.xml")));
        Assert.Null(CXml.Load(""));
    }

    [Fact]
    public void Scrambling_a_file_with_a_new_extension_moves_it_to_its_data_twin()
    {
        string plain = Path.Combine(_dir.Path, "Save.xml");
        File.WriteAllText(plain, "<s>kept</s>");
        CXml.Encode(plain, ext_change: true);
        Assert.False(File.Exists(plain));
        // An XML text begins with '<', so a different first byte shows that the content was
        // scrambled and not just renamed.
        Assert.NotEqual((byte)'<', File.ReadAllBytes(Path.Combine(_dir.Path, "Save.data"))[0]);
        Assert.Equal("kept", CXml.Load(plain)!.DocumentElement!.InnerText);
    }

    [Fact]
    public void A_broken_file_logs_the_path_tried_and_loads_as_nothing()
    {
        string path = Path.Combine(_dir.Path, "Bad.xml");
        File.WriteAllText(path, "<open>");
        Assert.Null(CXml.Load(path));
        // The parser's failure is caught and logged, and the caller sees only null, the same
        // result as for a file that is absent.
        Assert.Contains(_log.Lines, l => l.Message.StartsWith("Error loading " + path + ":\n"));
    }

    [Fact]
    public void Save_writes_only_over_a_file_that_exists()
    {
        var doc = CXml.LoadXml("<s>new</s>");
        string missing = Path.Combine(_dir.Path, "Missing.xml");
        // Save does not create files: a caller with a new document must first make the file, or
        // nothing is written and no exception tells of it.
        CXml.Save(missing, doc);
        Assert.False(File.Exists(missing));
        string existing = Path.Combine(_dir.Path, "Existing.xml");
        File.WriteAllText(existing, "<s>old</s>");
        CXml.Save(existing, doc);
        Assert.Equal("new", CXml.Load(existing)!.DocumentElement!.InnerText);
    }

    /// <summary>
    /// Both texts are well formed and differ only in where the entity comes from, the document
    /// itself or a file on disk. Text and bytes are separate ways in, and each must answer with
    /// null.
    /// </summary>
    [Theory]
    [InlineData("<!DOCTYPE s [<!ENTITY e \"boom\">]><s>&e;</s>")]
    [InlineData("<!DOCTYPE s [<!ENTITY e SYSTEM \"file:///etc/hostname\">]><s>&e;</s>")]
    public void Documents_with_a_dtd_are_refused(string text)
    {
        Assert.Null(CXml.LoadXml(text));
        Assert.Null(CXml.Load(Encoding.UTF8.GetBytes(text)));
    }

    [Fact]
    public void Bytes_and_resources_are_read_in_the_encoding_they_declare()
    {
        // The preamble is the byte order mark, the only sign in these bytes that they are UTF-16,
        // as the text has no XML declaration.
        var utf16 = Encoding.Unicode.GetPreamble().Concat(Encoding.Unicode.GetBytes("<s>é</s>")).ToArray();
        Assert.Equal("é", CXml.Load(utf16)!.DocumentElement!.InnerText);
        Assert.Equal("é", CXml.Load(new TextAsset("r", "<s>é</s>"))!.DocumentElement!.InnerText);
        Assert.Null(CXml.Load((TextAsset?)null));
    }

    /// <summary>
    /// Only the extension is lowered, the file name keeps its capitals, and an empty path gives
    /// null.
    /// </summary>
    [Theory]
    [InlineData("dir/Save.XML", "dir/Save.xml")]
    [InlineData("Save.xml", "Save.xml")]
    [InlineData("", null)]
    public void Encode_paths_lower_the_extension(string path, string? expected) =>
        Assert.Equal(expected, CXml.EncodeXmlPath(path));
}
