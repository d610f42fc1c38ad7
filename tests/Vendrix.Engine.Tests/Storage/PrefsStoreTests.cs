/*
 * Runs one table of write, read and expected value against each kind of store. Prefs is static, so
 * the test has to select a store before either lambda runs, and Dispose closes it again. In the
 * reopened case the same folder is closed and opened between write and read, so the value must
 * come from disk and not from memory.
 */
using Vendrix.Engine.Storage;

namespace Vendrix.Engine.Tests.Storage;

/// <summary>The value rules every store keeps, checked on the memory store, the SQLite store, and the SQLite store reopened.</summary>
public class PrefsStoreTests : IDisposable
{
    readonly TempFolder _folder = new();

    /// <summary>
    /// Closes first, because a database file that is still open can keep the folder from being
    /// deleted.
    /// </summary>
    public void Dispose()
    {
        Prefs.Close();
        _folder.Dispose();
    }

    public enum StoreKind { Memory, Sqlite, SqliteReopened }

    /// <summary>
    /// One piece is 9 characters or 13 bytes in UTF-8, so 200 of them make 1800 characters or 2600
    /// bytes, with multi-byte text throughout.
    /// </summary>
    static readonly string Long2K = string.Concat(Enumerable.Repeat("记录{\"a\":1}", 200));

    /// <summary>
    /// The lambdas touch Prefs only when the test calls them. A value keeps its kind: 5 stored as
    /// an int and read as a float gives the default, with no conversion, and a set of another kind
    /// replaces it, so "s-1" is the new string followed by the int default. Read returns object, so
    /// the expected value needs the exact type; the int limits are added as long and give -1L.
    /// Floats are compared by their bits to rule out any rounding.
    /// </summary>
    public static readonly Dictionary<string, (Action Write, Func<object> Read, object Expected)> Cases = new()
    {
        ["missing int"] = (() => { }, () => Prefs.GetInt("Gold"), 0),
        ["missing int, given default"] = (() => { }, () => Prefs.GetInt("Gold", 7), 7),
        ["missing string reads empty"] = (() => { }, () => Prefs.GetString("PlayerData"), ""),
        ["missing string, given default"] = (() => { }, () => Prefs.GetString("PlayerData", "{}"), "{}"),
        ["missing float"] = (() => { }, () => Prefs.GetFloat("Rev", 1.5f), 1.5f),
        ["int"] = (() => Prefs.SetInt("Gold", -12), () => Prefs.GetInt("Gold", 3), -12),
        ["int limits"] = (() => { Prefs.SetInt("a", int.MinValue); Prefs.SetInt("b", int.MaxValue); },
            () => (long)Prefs.GetInt("a") + Prefs.GetInt("b"), -1L),
        ["float exact"] = (() => Prefs.SetFloat("Rev", 0.1f * 3), () => BitConverter.SingleToInt32Bits(Prefs.GetFloat("Rev")),
            BitConverter.SingleToInt32Bits(0.1f * 3)),
        ["string with Chinese text"] = (() => Prefs.SetString("PlayerData", "{\"Name\":\"玩家\"}"), () => Prefs.GetString("PlayerData"), "{\"Name\":\"玩家\"}"),
        ["2 KB string"] = (() => Prefs.SetString("Big", Long2K), () => Prefs.GetString("Big"), Long2K),
        ["empty string is a value"] = (() => Prefs.SetString("E", ""), () => Prefs.HasKey("E") && Prefs.GetString("E", "x") == "", true),
        ["int read as float gives the default"] = (() => Prefs.SetInt("k", 5), () => Prefs.GetFloat("k", -1f), -1f),
        ["float read as int gives the default"] = (() => Prefs.SetFloat("k", 5f), () => Prefs.GetInt("k", -1), -1),
        ["string read as int gives the default"] = (() => Prefs.SetString("k", "5"), () => Prefs.GetInt("k", -1), -1),
        ["int read as string gives the default"] = (() => Prefs.SetInt("k", 5), () => Prefs.GetString("k", "d"), "d"),
        ["a set of another kind replaces the value"] = (() => { Prefs.SetInt("k", 5); Prefs.SetString("k", "s"); },
            () => Prefs.GetString("k") + Prefs.GetInt("k", -1), "s-1"),
        ["keys are case-sensitive"] = (() => Prefs.SetInt("Gold", 5), () => Prefs.GetInt("gold", -1), -1),
        ["has key"] = (() => Prefs.SetInt("Gold", 0), () => Prefs.HasKey("Gold") && !Prefs.HasKey("Silver"), true),
        ["delete key"] = (() => { Prefs.SetInt("Gold", 5); Prefs.SetInt("Keep", 1); Prefs.DeleteKey("Gold"); Prefs.DeleteKey("Never"); },
            () => $"{Prefs.HasKey("Gold")} {Prefs.GetInt("Gold", -1)} {Prefs.GetInt("Keep")}", "False -1 1"),
        ["delete all"] = (() => { Prefs.SetInt("a", 1); Prefs.SetString("b", "x"); Prefs.DeleteAll(); Prefs.SetInt("c", 3); },
            () => $"{Prefs.HasKey("a")} {Prefs.HasKey("b")} {Prefs.GetInt("c")}", "False False 3"),
        ["save changes nothing"] = (() => { Prefs.SetInt("a", 1); Prefs.Save(); Prefs.Save(); }, () => Prefs.GetInt("a"), 1),
    };

    /// <summary>
    /// Pairs each name with each store kind. Only the name is passed, as xUnit can serialise
    /// strings and enums but not lambdas; the test looks the lambdas up in Cases.
    /// </summary>
    public static TheoryData<string, StoreKind> AllCases()
    {
        var data = new TheoryData<string, StoreKind>();
        foreach (var name in Cases.Keys)
            foreach (var kind in Enum.GetValues<StoreKind>())
                data.Add(name, kind);
        return data;
    }

    [Theory, MemberData(nameof(AllCases))]
    public void Values_defaults_and_kinds(string name, StoreKind kind)
    {
        var (write, read, expected) = Cases[name];
        if (kind == StoreKind.Memory) Prefs.Use(new MemoryPrefsStore());
        else Prefs.Open(_folder.Path);
        write();
        // The other two kinds read through the store that took the write; only this one shows that
        // the value was saved.
        if (kind == StoreKind.SqliteReopened)
        {
            Prefs.Close();
            Prefs.Open(_folder.Path);
        }
        Assert.Equal(expected, read());
    }
}
