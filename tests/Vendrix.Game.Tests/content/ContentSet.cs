using Newtonsoft.Json.Linq;

namespace Vendrix.Game.Tests.Content;

/// <summary>The shipped content read as plain JSON: the 30 tables by name and the settings assets by path.</summary>
public sealed class ContentSet
{
    public Dictionary<string, JArray> Tables { get; } = new();
    public Dictionary<string, JObject> Settings { get; } = new();

    public static readonly string[] SettingsPaths = { "global", "SOData/ResourcesSO", "SOData/MyFxPathSO" };

    /// <summary>The Content folder copied next to the test assembly.</summary>
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "Content");

    public static ContentSet Load(string contentFolder)
    {
        var set = new ContentSet();
        foreach (var file in Directory.GetFiles(Path.Combine(contentFolder, "RefData"), "*.json"))
            set.Tables[Path.GetFileNameWithoutExtension(file)] = JArray.Parse(File.ReadAllText(file));
        foreach (var path in SettingsPaths)
        {
            var file = Path.Combine(contentFolder, path + ".json");
            if (File.Exists(file)) set.Settings[path] = JObject.Parse(File.ReadAllText(file));
        }
        return set;
    }

    public ContentSet Clone()
    {
        var copy = new ContentSet();
        foreach (var (name, rows) in Tables) copy.Tables[name] = (JArray)rows.DeepClone();
        foreach (var (name, obj) in Settings) copy.Settings[name] = (JObject)obj.DeepClone();
        return copy;
    }

    public IEnumerable<JObject> Rows(string table)
        => Tables.TryGetValue(table, out var rows) ? rows.OfType<JObject>() : Enumerable.Empty<JObject>();

    /// <summary>The first row whose first field equals <paramref name="key"/>, as the tables' lookup finds it.</summary>
    public JObject? Find(string table, long key)
        => Rows(table).FirstOrDefault(r => r.Properties().FirstOrDefault()?.Value is JValue v
                                           && v.Type == JTokenType.Integer && v.Value<long>() == key);

    /// <summary>Writes the tables and settings into <paramref name="contentFolder"/> (RefData/ and the settings paths).</summary>
    public void Save(string contentFolder)
    {
        Directory.CreateDirectory(Path.Combine(contentFolder, "RefData"));
        foreach (var (name, rows) in Tables)
            File.WriteAllText(Path.Combine(contentFolder, "RefData", name + ".json"), rows.ToString());
        foreach (var (path, obj) in Settings)
        {
            var file = Path.Combine(contentFolder, path + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, obj.ToString());
        }
    }
}
