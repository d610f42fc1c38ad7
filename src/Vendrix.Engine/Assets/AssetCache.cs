/*
 * Finds an asset by path and requested type, and remembers the answer for its context. Load tries
 * registered objects first, then earlier answers, then Resolve, which asks the providers, the
 * code-built templates and the content files in turn. Misses are remembered as well, so a path
 * that gave null keeps doing so for that type until something is registered under it. Built
 * templates are kept by path alone, so requests for a GameObject and for its components share one
 * root.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Storage;

namespace Vendrix.Engine.Assets;

/// <summary>The resources loaded by one engine context: registered objects, built templates, texts and settings.</summary>
internal sealed class AssetCache
{
    /// <summary>
    /// Tried in this order, so a .json file hides a .txt file of the same name.
    /// </summary>
    static readonly string[] TextExtensions = { ".json", ".txt", ".bytes", "" };

    readonly EngineContext _ctx;
    readonly Dictionary<string, object> _registered = new(StringComparer.Ordinal);
    readonly Dictionary<string, GameObject> _templates = new(StringComparer.Ordinal);
    /// <summary>
    /// The type is part of the key because one path can give different results, such as a template
    /// for GameObject and a text for TextAsset.
    /// </summary>
    readonly Dictionary<(string, Type), object?> _loaded = new();

    public AssetCache(EngineContext ctx) => _ctx = ctx;

    public void Register(string path, object asset) => _registered[path] = asset;

    public object? Load(string path, Type type)
    {
        // Returned without a type check; Resources.Load does the matching.
        if (_registered.TryGetValue(path, out var registered)) return registered;
        if (_loaded.TryGetValue((path, type), out var cached)) return cached;
        var result = Resolve(path, type);
        _loaded[(path, type)] = result;
        return result;
    }

    object? Resolve(string path, Type type)
    {
        // A provided asset hides a template or text at the same path. A request for object reaches
        // providers of every type until one answers.
        var provided = ResourceProviders.Provide(path, type);
        if (provided is not null) return provided;
        if (type == typeof(GameObject) || typeof(Component).IsAssignableFrom(type) || type == typeof(object))
        {
            var template = Template(path);
            // A component request gets the whole GameObject, from which Resources.Load takes the
            // component. Only a request for object goes on to look for a text when no template
            // exists.
            if (template is not null || type != typeof(object)) return template;
        }
        if (type == typeof(TextAsset) || type == typeof(object)) return Text(path);
        if (typeof(SettingsAsset).IsAssignableFrom(type))
        {
            var text = Text(path);
            if (text is null) return null;
            try
            {
                var settings = (SettingsAsset?)RecordJson.FromJson(text.text, type);
                if (settings is not null) settings.ResourcePath = path;
                return settings;
            }
            catch (Exception ex) when (ex is FormatException or InvalidOperationException or Newtonsoft.Json.JsonException)
            {
                Log.Error($"settings asset {path} does not parse: {ex.Message}");
                // Load stores this null, so a broken file is parsed and reported once per
                // requested type.
                return null;
            }
        }
        return null;
    }

    GameObject? Template(string path)
    {
        if (_templates.TryGetValue(path, out var built)) return built;
        var build = AssetCatalog.FindTemplate(path);
        if (build is null) return null;
        var scenes = _ctx.Scenes;
        // A builder may load another template. Putting the previous value back, rather than false,
        // keeps the outer build marked as building.
        var wasBuilding = scenes.BuildingTemplate;
        scenes.BuildingTemplate = true;
        GameObject? root = null;
        try
        {
            using (_ctx.Lifecycle.Suspend())
                root = build();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"building template {path}");
        }
        finally
        {
            scenes.BuildingTemplate = wasBuilding;
        }
        // A failed build is not kept in _templates, so a request for the same path under another
        // type runs the builder again.
        if (root is null) return null;
        root.SetNameUnchecked(Path.GetFileName(path));
        _templates[path] = root;
        return root;
    }

    TextAsset? Text(string path)
    {
        var root = Path.GetFullPath(Resources.ContentRoot);
        foreach (var ext in TextExtensions)
        {
            var full = Path.GetFullPath(Path.Combine(root, path + ext));
            // The separator is part of the test so that a sibling folder such as ContentOld does
            // not pass as being inside Content.
            if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
            if (!File.Exists(full)) continue;
            try
            {
                return new TextAsset(Path.GetFileName(path), File.ReadAllText(full));
            }
            catch (IOException ex)
            {
                // An unreadable file ends the search; later extensions are not tried.
                Log.Error($"text asset {path} unreadable: {ex.Message}");
                return null;
            }
        }
        return null;
    }
}
