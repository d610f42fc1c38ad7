/*
 * Adds providers that turn a resource path into an atlas, a sprite or a font, returning null for
 * atlas and sprite paths they can't serve. A sprite request first loads its atlas through
 * Resources, then asks that atlas for the sprite.
 */
using System.Runtime.CompilerServices;
using Vendrix.Engine.Assets;

namespace Vendrix.Engine.UI;

/// <summary>Registers the UI's generated resources with the resource loader when the engine assembly loads.</summary>
internal static class UiResourceProviders
{
    const string Prefix = "Atlas/";

#pragma warning disable CA2255 // the engine library registers its own providers once, before any load can ask for them
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        ResourceProviders.Add<SpriteAtlas>(path =>
        {
            if (!path.StartsWith(Prefix, StringComparison.Ordinal)) return null;
            var name = path[Prefix.Length..];
            return name.Length > 0 && !name.Contains('/') && SpritePainters.HasAtlas(name) ? new SpriteAtlas(name) : null;
        });
        ResourceProviders.Add<Sprite>(path =>
        {
            if (!path.StartsWith(Prefix, StringComparison.Ordinal)) return null;
            var rest = path[Prefix.Length..];
            // Splits at the last slash: "Atlas/a/b" loads "Atlas/a" and asks it for "b". A missing
            // slash, an empty atlas name or an empty sprite name gives null.
            var slash = rest.LastIndexOf('/');
            if (slash <= 0 || slash == rest.Length - 1) return null;
            var atlas = Resources.Load<SpriteAtlas>(Prefix + rest[..slash]);
            return atlas is null ? null : atlas.GetSprite(rest[(slash + 1)..]);
        });
        ResourceProviders.Add<Font>(path => Font.FromResourcePath(path));
    }
}
