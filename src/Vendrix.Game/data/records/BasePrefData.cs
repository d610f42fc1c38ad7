using Vendrix.Engine.Core;
using Vendrix.Engine.Storage;

namespace Vendrix.Data.Records;

/// <summary>
/// A saved record: one shared instance per record class, read from the preferences key named after the class on
/// first use and written back whole, as one JSON text, whenever the code that changed it asks.
/// </summary>
public abstract class BasePrefData<T> where T : BasePrefData<T>, new()
{
    const string GeneralJsonKey = "ChaptersMapData";

    static string key = "";

    /// <summary>The one instance of the record for the process; null until first use.</summary>
    protected static T? instance;

    /// <summary>Which reader the first read used: true the general JSON library, false the record JSON.</summary>
    public static bool third = true;

    protected BasePrefData()
    {
    }

    /// <summary>The preferences key: the record class's name.</summary>
    public static string Key
    {
        get
        {
            if (key.Length == 0) key = typeof(T).Name;
            return key;
        }
    }

    /// <summary>Whether the record has been read in this process (a watcher looks without causing the read).</summary>
    public static bool Loaded => instance != null;

    public static T Instance
    {
        get
        {
            if (instance == null) Load();
            return instance!;
        }
        protected set => instance = value;
    }

    /// <summary>Writes the shared instance (not this object) under <see cref="Key"/>.</summary>
    public virtual void Save(bool third = false)
    {
        var record = Instance;
        Prefs.SetString(Key, third ? GeneralJson.ToJson(record, indented: true) : RecordJson.ToJson(record));
    }

    /// <summary>Runs once, right after the first read; the instance is already cached, so it may save.</summary>
    protected virtual void OnLoad()
    {
    }

    /// <summary>
    /// Runs when the stored text could not be read, on the default record that replaces it, before the defaults are
    /// written; <paramref name="keptAs"/> is the key the damaged text is kept under.
    /// </summary>
    protected virtual void OnDamaged(string keptAs)
    {
    }

    /// <summary>Deletes the stored record and starts over from a default one, without running <see cref="OnLoad"/>.</summary>
    public void Clear()
    {
        Prefs.DeleteKey(Key);
        instance = RecordJson.FromJson<T>("{}");
    }

    static void Load()
    {
        third = Key == GeneralJsonKey;
        var text = Prefs.GetString(Key, "{}");
        T record;
        try
        {
            record = Parse(text, third);
        }
        catch (JsonParseException e)
        {
            // A damaged text is moved aside and the defaults are written in its place in one step, so the next start
            // finds a sound record instead of keeping the same damage aside again.
            var aside = FreeAsideKey();
            record = RecordJson.FromJson<T>("{}");
            instance = record;
            record.OnDamaged(aside);
            Prefs.Batch(() =>
            {
                Prefs.SetString(aside, text);
                Prefs.SetString(Key, third ? GeneralJson.ToJson(record, indented: true) : RecordJson.ToJson(record));
            });
            Log.Error("record " + Key + " could not be read (" + e.Message + "); kept aside under " + aside
                + ", starting from defaults");
        }
        instance = record;
        PrefDataResets.Register(ResetForTests);
        record.OnLoad();
    }

    static T Parse(string text, bool general) =>
        general ? GeneralJson.FromJson<T>(text) : RecordJson.FromJson<T>(text);

    static string FreeAsideKey()
    {
        var aside = Key + ".corrupt";
        for (var n = 1; Prefs.HasKey(aside); n++) aside = Key + ".corrupt." + n;
        return aside;
    }

    /// <summary>Copies the stored text aside, as a damaged read does, and returns the key it went under.</summary>
    public static string KeepStoredAside()
    {
        var aside = FreeAsideKey();
        Prefs.SetString(aside, Prefs.GetString(Key, "{}"));
        return aside;
    }

    /// <summary>Forgets the cached instance, so the next read loads from the store again (tests only).</summary>
    internal static void ResetForTests()
    {
        instance = null;
        key = "";
        third = true;
    }
}
