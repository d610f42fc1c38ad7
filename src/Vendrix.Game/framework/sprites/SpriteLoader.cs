using Vendrix.Engine.UI;

namespace Vendrix.Framework;

/// <summary>Sprites by atlas and name from the atlases under "Atlas/"; the loader keeps what it loaded.</summary>
public static class SpriteLoader
{
    /// <summary>The sprite <paramref name="name"/> of the atlas "Atlas/" + <paramref name="pack"/>, or null.</summary>
    public static Sprite? Load(string pack, string name)
    {
        var atlas = Loader.Get<SpriteAtlas>("Atlas/" + pack);
        return atlas == null ? null : atlas.GetSprite(name);
    }

    /// <summary>Every sprite of the atlas at the resource path <paramref name="pack"/> itself; none when it is missing.</summary>
    public static Sprite[] GetSprites(string pack)
    {
        var atlas = Loader.Get<SpriteAtlas>(pack);
        return atlas == null ? Array.Empty<Sprite>() : atlas.GetSprites();
    }
}
