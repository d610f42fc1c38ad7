using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>
/// A named set of sprites, painted on first use from <see cref="SpritePainters"/>. Loaded as "Atlas/&lt;name&gt;";
/// one sprite alone as "Atlas/&lt;name&gt;/&lt;sprite&gt;". A name the atlas does not hold gives null.
/// </summary>
public sealed class SpriteAtlas : EngineObject
{
    readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);

    public SpriteAtlas(string atlasName) => SetNameUnchecked(atlasName);

    /// <summary>How many sprites were registered by name (names a resolver answers for are not counted).</summary>
    public int spriteCount => SpritePainters.Names(RawName).Length;

    public Sprite? GetSprite(string spriteName)
    {
        if (string.IsNullOrEmpty(spriteName)) return null;
        if (_sprites.TryGetValue(spriteName, out var cached)) return cached;
        var recipe = SpritePainters.Find(RawName, spriteName);
        Sprite? sprite = null;
        if (recipe is not null)
        {
            var texture = new Texture2D(recipe.width, recipe.height);
            texture.SetNameUnchecked(RawName + "/" + spriteName);
            try
            {
                recipe.paint(new PixelCanvas(texture, spriteName));
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"painting sprite {RawName}/{spriteName}");
            }
            texture.Apply();
            sprite = new Sprite(spriteName, texture, new Rect(0, 0, recipe.width, recipe.height), recipe.border, recipe.pixelsPerUnit)
            {
                atlasName = RawName,
            };
        }
        _sprites[spriteName] = sprite;
        return sprite;
    }

    /// <summary>Fills <paramref name="sprites"/> with the registered sprites in registration order; returns how many.</summary>
    public int GetSprites(Sprite[] sprites)
    {
        var names = SpritePainters.Names(RawName);
        var n = Math.Min(names.Length, sprites.Length);
        for (var i = 0; i < n; i++) sprites[i] = GetSprite(names[i])!;
        return n;
    }

    public Sprite[] GetSprites()
    {
        var result = new Sprite[spriteCount];
        GetSprites(result);
        return result;
    }
}
