/*
 * Lets event pictures load by a path of their own by answering sprite requests under that folder
 * from the event atlas.
 */
using System.Runtime.CompilerServices;
using Vendrix.Engine.Assets;
using Vendrix.Engine.UI;
using Vendrix.Map;

namespace Vendrix.Assets.Templates.Map;

/// <summary>The random events' pictures, "Texture/MapEvent/&lt;name&gt;": the event atlas's emblem of that name.</summary>
public static class MapEventPictures
{
    const string Atlas = "Atlas/Event_Atlas/";

#pragma warning disable CA2255 // a process-wide provider; the registry caches what it returns per engine
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void OnLoad() => ResourceProviders.Add<Sprite>(Provide);

    /// <summary>
    /// Null means the request is not for this provider: another prefix, an empty name, or a name
    /// with a further slash.
    /// </summary>
    static Sprite? Provide(string path)
    {
        if (!path.StartsWith(EventBase.PictureFolder, StringComparison.Ordinal)) return null;
        var name = path[EventBase.PictureFolder.Length..];
        return name.Length == 0 || name.Contains('/') ? null : Resources.Load<Sprite>(Atlas + name);
    }
}
