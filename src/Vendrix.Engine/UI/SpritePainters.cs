using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>
/// Process-wide registry of how sprites look, per atlas and sprite name. The game's art code registers its painters
/// at start-up; an atlas exists once anything is registered for it, and a sprite name nothing answers for is missing.
/// </summary>
public static class SpritePainters
{
    static readonly object Gate = new();
    static readonly Dictionary<string, Dictionary<string, SpriteRecipe>> Recipes = new(StringComparer.Ordinal);
    static readonly Dictionary<string, Func<string, SpriteRecipe?>> Resolvers = new(StringComparer.Ordinal);

    public static void Register(string atlas, string sprite, SpriteRecipe recipe)
    {
        lock (Gate)
        {
            if (!Recipes.TryGetValue(atlas, out var sprites)) Recipes[atlas] = sprites = new Dictionary<string, SpriteRecipe>(StringComparer.Ordinal);
            sprites[sprite] = recipe;
        }
    }

    public static void Register(string atlas, string sprite, int width, int height, Action<PixelCanvas> paint, Vector4 border = default)
        => Register(atlas, sprite, new SpriteRecipe(width, height, paint, border));

    /// <summary>Sprites with the placeholder look (a tinted rounded panel with the name, or a disc with a mark for icons).</summary>
    public static void RegisterPlaceholders(string atlas, params string[] sprites)
    {
        foreach (var name in sprites) Register(atlas, name, Placeholder(name));
    }

    /// <summary>Answers for any sprite name of the atlas the resolver returns a recipe for (null: missing).</summary>
    public static void RegisterResolver(string atlas, Func<string, SpriteRecipe?> resolver)
    {
        lock (Gate)
        {
            Resolvers[atlas] = resolver;
            if (!Recipes.ContainsKey(atlas)) Recipes[atlas] = new Dictionary<string, SpriteRecipe>(StringComparer.Ordinal);
        }
    }

    public static bool HasAtlas(string atlas)
    {
        lock (Gate) return Recipes.ContainsKey(atlas);
    }

    /// <summary>Forgets every registration (tests).</summary>
    public static void Clear()
    {
        lock (Gate)
        {
            Recipes.Clear();
            Resolvers.Clear();
        }
    }

    internal static SpriteRecipe? Find(string atlas, string sprite)
    {
        Func<string, SpriteRecipe?>? resolver;
        lock (Gate)
        {
            if (Recipes.TryGetValue(atlas, out var sprites) && sprites.TryGetValue(sprite, out var recipe)) return recipe;
            Resolvers.TryGetValue(atlas, out resolver);
        }
        return resolver?.Invoke(sprite);
    }

    internal static string[] Names(string atlas)
    {
        lock (Gate) return Recipes.TryGetValue(atlas, out var sprites) ? sprites.Keys.ToArray() : Array.Empty<string>();
    }

    /// <summary>The placeholder look for a sprite name: icons are discs with a mark, everything else a nine-sliced panel.</summary>
    public static SpriteRecipe Placeholder(string spriteName)
    {
        var tint = TintFor(spriteName);
        var lower = spriteName.ToLowerInvariant();
        if (lower.Contains("icon") || lower.Contains("head") || lower.Contains("circle") || lower.Contains("round"))
        {
            return new SpriteRecipe(128, 128, canvas =>
            {
                canvas.Circle(64, 64, 62, Darker(tint));
                canvas.Circle(64, 64, 56, tint);
                var mark = spriteName.Length > 0 ? spriteName[^1].ToString() : "?";
                canvas.Label(mark, 64, 64, 8, new Color32(255, 255, 255, 235));
            });
        }
        return new SpriteRecipe(192, 96, canvas =>
        {
            canvas.RoundedRect(0, 0, 192, 96, 24, Darker(tint));
            canvas.RoundedRect(4, 4, 184, 88, 20, tint);
            var label = spriteName.Length > 14 ? spriteName[..14] : spriteName;
            canvas.Label(label, 96, 48, PixelCanvas.LabelScaleToFit(label, 160, 3), new Color32(255, 255, 255, 220));
        }, new Vector4(28, 28, 28, 28));
    }

    static Color32 TintFor(string name)
    {
        // A stable hue per name (FNV-1a), mid saturation, so placeholders are told apart at a glance.
        var hash = 2166136261u;
        foreach (var c in name) hash = (hash ^ c) * 16777619u;
        var hue = (hash % 360) / 360f;
        var rgb = Color.HSVToRGB(hue, 0.55f, 0.80f);
        return new Color32((byte)(rgb.r * 255), (byte)(rgb.g * 255), (byte)(rgb.b * 255), 255);
    }

    static Color32 Darker(Color32 c) => new((byte)(c.r * 0.6f), (byte)(c.g * 0.6f), (byte)(c.b * 0.6f), c.a);
}
