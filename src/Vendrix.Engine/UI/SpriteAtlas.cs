using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>
/// A named set of sprites, painted on first use from <see cref="SpritePainters"/>. Loaded as "Atlas/&lt;name&gt;";
/// one sprite alone as "Atlas/&lt;name&gt;/&lt;sprite&gt;". A name the atlas does not hold gives null.
/// </summary>
public sealed class SpriteAtlas : EngineObject
{
    const int PageSize = 1024;
    const int Gap = 2;

    readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);
    readonly List<Texture2D> _pages = new();
    int _cursorX;
    int _cursorY;
    int _shelfHeight;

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
            var painted = new Texture2D(recipe.width, recipe.height);
            painted.SetNameUnchecked(RawName + "/" + spriteName);
            try
            {
                recipe.paint(new PixelCanvas(painted, spriteName));
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"painting sprite {RawName}/{spriteName}");
            }
            var (texture, area) = Pack(painted);
            sprite = new Sprite(spriteName, texture, area, recipe.border, recipe.pixelsPerUnit)
            {
                atlasName = RawName,
            };
        }
        _sprites[spriteName] = sprite;
        return sprite;
    }

    /// <summary>The atlas's page textures so far (sprites share them, so a screen of one atlas draws from few textures).</summary>
    public IReadOnlyList<Texture2D> pages => _pages;

    /// <summary>Copies a painted sprite onto a shared page (shelf packing); a sprite too big for a page keeps its own texture.</summary>
    (Texture2D Texture, Rect Area) Pack(Texture2D painted)
    {
        int w = painted.width, h = painted.height;
        if (w + Gap > PageSize || h + Gap > PageSize)
        {
            painted.Apply();
            return (painted, new Rect(0, 0, w, h));
        }
        if (_pages.Count == 0) NewPage();
        if (_cursorX + w + Gap > PageSize)
        {
            _cursorX = Gap;
            _cursorY += _shelfHeight + Gap;
            _shelfHeight = 0;
        }
        if (_cursorY + h + Gap > PageSize) NewPage();
        var page = _pages[^1];
        var src = painted.pixels;
        var dst = page.pixels;
        for (var y = 0; y < h; y++) Array.Copy(src, y * w, dst, (_cursorY + y) * PageSize + _cursorX, w);
        page.Apply();
        var area = new Rect(_cursorX, _cursorY, w, h);
        _cursorX += w + Gap;
        _shelfHeight = Math.Max(_shelfHeight, h);
        return (page, area);
    }

    void NewPage()
    {
        var page = new Texture2D(PageSize, PageSize);
        page.SetNameUnchecked($"{RawName} page {_pages.Count}");
        _pages.Add(page);
        _cursorX = Gap;
        _cursorY = Gap;
        _shelfHeight = 0;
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
