/*
 * Holds the behaviour tests shared by IPreferences implementations: a derived class supplies a
 * store through Create and may override Reopen to load it again. Three theories draw on static
 * tables. Reads checks a value on the live store and again after Reopen, DirtyChanges checks
 * IsDirty after one action on a flushed store, and Values checks exact round trips. Each case
 * calls Create for itself, so cases share nothing but the tables.
 */
using BrickDuel.Platform.Storage;

namespace BrickDuel.Platform.Tests.Storage;

/// <summary>What every <see cref="IPreferences"/> must do, run against each implementation.</summary>
public abstract class PreferencesContractTests
{
    /// <summary>
    /// The store must come back without keys: "missing int" arranges nothing and expects the
    /// default for "a".
    /// </summary>
    protected abstract IPreferences Create();

    /// <summary>The same preferences as a later session sees them.</summary>
    protected virtual IPreferences Reopen(IPreferences preferences) => preferences;

    /// <summary>
    /// Columns are the case name, the writes, the read and its result. Explicit defaults differ
    /// from the stored value, so the result tells which one came back: "int as float" stores 3 and
    /// expects the default 7f, because a value is not converted to another type.
    /// </summary>
    public static TheoryData<string, Action<IPreferences>, Func<IPreferences, object>, object> Reads => new()
    {
        { "int as int", p => p.SetInt("a", 3), p => p.GetInt("a", 7), 3 },
        { "int as float", p => p.SetInt("a", 3), p => p.GetFloat("a", 7f), 7f },
        { "int as string", p => p.SetInt("a", 3), p => p.GetString("a", "d"), "d" },
        { "float as float", p => p.SetFloat("a", 1.5f), p => p.GetFloat("a", 7f), 1.5f },
        { "float as int", p => p.SetFloat("a", 1.5f), p => p.GetInt("a", 7), 7 },
        { "float as string", p => p.SetFloat("a", 1.5f), p => p.GetString("a", "d"), "d" },
        { "string as string", p => p.SetString("a", "x"), p => p.GetString("a", "d"), "x" },
        { "numeric string as int", p => p.SetString("a", "3"), p => p.GetInt("a", 7), 7 },
        { "numeric string as float", p => p.SetString("a", "1.5"), p => p.GetFloat("a", 7f), 7f },
        { "null string is stored as empty", p => p.SetString("a", null!), p => p.GetString("a", "d"), "" },
        { "null string still sets the key", p => p.SetString("a", null!), p => p.HasKey("a"), true },
        { "missing int", _ => { }, p => p.GetInt("a", 7), 7 },
        { "missing int, implicit default", _ => { }, p => p.GetInt("a"), 0 },
        { "missing float, implicit default", _ => { }, p => p.GetFloat("a"), 0f },
        { "missing string, implicit default", _ => { }, p => p.GetString("a"), "" },
        { "missing key", _ => { }, p => p.HasKey("a"), false },
        { "set key", p => p.SetFloat("a", 0f), p => p.HasKey("a"), true },
        { "last write wins", p => { p.SetInt("a", 3); p.SetInt("a", 4); }, p => p.GetInt("a", 7), 4 },
        { "new type replaces old", p => { p.SetInt("a", 3); p.SetString("a", "x"); }, p => p.GetInt("a", 7), 7 },
        { "new type is readable", p => { p.SetInt("a", 3); p.SetString("a", "x"); }, p => p.GetString("a", "d"), "x" },
        { "keys are case-sensitive", p => p.SetInt("a", 3), p => p.GetInt("A", 7), 7 },
        { "unicode key", p => p.SetInt("clé 🎮", 3), p => p.GetInt("clé 🎮", 7), 3 },
        { "deleted key", p => { p.SetInt("a", 3); p.DeleteKey("a"); }, p => p.HasKey("a"), false },
        { "deleted key reads default", p => { p.SetInt("a", 3); p.DeleteKey("a"); }, p => p.GetInt("a", 7), 7 },
        { "delete spares other keys", p => { p.SetInt("a", 3); p.SetInt("b", 4); p.DeleteKey("a"); }, p => p.GetInt("b", 7), 4 },
        { "delete all", p => { p.SetInt("a", 3); p.SetString("b", "x"); p.DeleteAll(); }, p => p.HasKey("b"), false },
        { "set after delete all", p => { p.SetInt("a", 3); p.DeleteAll(); p.SetInt("a", 5); }, p => p.GetInt("a", 7), 5 },
        { "empty key is not stored", p => p.SetInt("", 3), p => p.HasKey(""), false },
        { "empty key reads default", p => p.SetString("", "x"), p => p.GetString("", "d"), "d" },
        { "null key is not stored", p => p.SetInt(null!, 3), p => p.HasKey(null!), false },
        { "null key reads default", p => { p.SetFloat(null!, 1f); p.DeleteKey(null!); }, p => p.GetFloat(null!, 7f), 7f },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void Reads_return_the_stored_value_or_the_default(
        string scenario, Action<IPreferences> arrange, Func<IPreferences, object> read, object expected)
    {
        // The name only tells cases apart in the test output; the discard counts as a use of the
        // parameter.
        _ = scenario;
        IPreferences preferences = Create();
        arrange(preferences);

        Assert.Equal(expected, read(preferences));
        // No Flush comes before this, so a Reopen that loads from storage must first get the
        // pending changes there.
        Assert.Equal(expected, read(Reopen(preferences)));
    }

    /// <summary>
    /// Columns are the case name, the preparation, the action under test and the IsDirty expected
    /// after it.
    /// </summary>
    public static TheoryData<string, Action<IPreferences>, Action<IPreferences>, bool> DirtyChanges => new()
    {
        { "nothing", _ => { }, _ => { }, false },
        { "set int", _ => { }, p => p.SetInt("a", 1), true },
        { "set float", _ => { }, p => p.SetFloat("a", 1f), true },
        { "set string", _ => { }, p => p.SetString("a", "x"), true },
        { "set with empty key", _ => { }, p => p.SetInt("", 1), false },
        { "delete a key", p => p.SetInt("a", 1), p => p.DeleteKey("a"), true },
        { "delete a missing key", p => p.SetInt("a", 1), p => p.DeleteKey("b"), false },
        { "delete all", p => p.SetInt("a", 1), p => p.DeleteAll(), true },
        { "delete all when empty", _ => { }, p => p.DeleteAll(), false },
        { "flush", _ => { }, p => { p.SetInt("a", 1); p.Flush(); }, false },
    };

    [Theory]
    [MemberData(nameof(DirtyChanges))]
    public void Only_changes_make_the_store_dirty(
        string scenario, Action<IPreferences> arrange, Action<IPreferences> act, bool dirty)
    {
        _ = scenario;
        IPreferences preferences = Create();
        arrange(preferences);
        // Clears the dirty state the preparation left. Without it "delete a missing key" would
        // still be dirty from its SetInt and could not expect false.
        preferences.Flush();

        act(preferences);

        Assert.Equal(dirty, preferences.IsDirty);
    }

    /// <summary>
    /// Edge values of each stored type. 16777216f is 2^24, where floats stop holding every integer;
    /// 1e-40f is subnormal; -0f equals 0f but has other bits. The strings include quotes,
    /// backslashes, line breaks, control characters and text shaped like a stored entry.
    /// </summary>
    public static TheoryData<object> Values => new()
    {
        0, 1, -1, -123456, int.MinValue, int.MaxValue,
        0.1f, 1f / 3f, -2.5f, 16777216f, float.MaxValue, float.MinValue, float.Epsilon, 1e-40f, -0f,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity,
        "", "plain", "  padded  ", "héllo wörld ✓ 日本語 🎮",
        "\"quoted\", \\back\\slashed\\ and /slashed/",
        "line one\nline two\r\nthree\ttabbed",
        "\0 nul and \u001f control",
        "{\"t\":\"int\",\"v\":3}",
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Values_come_back_exactly(object value)
    {
        IPreferences preferences = Create();
        // The boxed type picks the setter, so 16777216f goes through SetFloat although it is a
        // whole number.
        switch (value)
        {
            case int i: preferences.SetInt("key", i); break;
            case float f: preferences.SetFloat("key", f); break;
            case string s: preferences.SetString("key", s); break;
        }

        IPreferences reopened = Reopen(preferences);

        // Each default differs from the value, so a lost or retyped value cannot pass for it.
        switch (value)
        {
            case int i:
                // Flipping all bits can never give i back: for 0 the default is -1, for
                // int.MinValue it is int.MaxValue.
                Assert.Equal(i, reopened.GetInt("key", ~i));
                break;
            case float f:
                // Bits are compared because 0f and -0f are equal as floats. That also lets the
                // negated default work for zero: a lost 0f would come back as -0f and fail.
                Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits(reopened.GetFloat("key", -f)));
                break;
            case string s:
                // The default is one character longer than s, so the two cannot be equal.
                Assert.Equal(s, reopened.GetString("key", s + "?"));
                break;
        }
    }
}
