/*
 * Registers the main atlas's recipes, pairing sprite names with the painters in IconPainters and
 * colours from Palette. Names that depend on a grade go through grades 1 to 5, and RegisterFrames
 * and KeyRecipe are separate so that ArtAtlases can reuse them for other atlases. The resolver
 * covers the names not listed here.
 */
using Vendrix.Engine.UI;

namespace Vendrix.Assets.Art;

/// <summary>"Main_Atlas": currencies, the grade star, the cards tab, keys, quality frames and tags, progress bars and arrows; any other name an emblem.</summary>
public static class MainAtlas
{
    public const string Name = "Main_Atlas";

    /// <summary>
    /// The position is the grade minus one, so "Quality_Purple" is grade 4. RegisterFrames counts
    /// to a fixed 5: a sixth name would not be registered, and a missing one would throw.
    /// </summary>
    public static readonly string[] QualityFrames = { "Quality_Gray", "Quality_Green", "Quality_Blue", "Quality_Purple", "Quality_Orange" };

    public static void Register()
    {
        SpritePainters.Register(Name, "Icon_Gold", new SpriteRecipe(IconPainters.IconSize, IconPainters.IconSize, IconPainters.Gold));
        SpritePainters.Register(Name, "Icon_Diamond", new SpriteRecipe(IconPainters.IconSize, IconPainters.IconSize, IconPainters.Diamond));
        SpritePainters.Register(Name, "Icon_Energy", new SpriteRecipe(IconPainters.IconSize, IconPainters.IconSize, IconPainters.Energy));
        SpritePainters.Register(Name, "Icon_Cards", new SpriteRecipe(IconPainters.IconSize, IconPainters.IconSize, IconPainters.Cards));
        SpritePainters.Register(Name, "Icon_Star", new SpriteRecipe(IconPainters.IconSize, IconPainters.IconSize, IconPainters.GradeStar));
        // The number in the name is not the grade: key 1 has the hue of grade 4 and key 2 that of
        // grade 5, as in the "Runtime" atlas.
        SpritePainters.Register(Name, "Icon_Key_1", KeyRecipe(4));
        SpritePainters.Register(Name, "Icon_Key_2", KeyRecipe(5));
        RegisterFrames(Name);
        // These three frames stand outside the grades, so they take their hue from a named palette
        // colour instead of Palette.Quality.
        SpritePainters.Register(Name, "Quality_Normal", IconPainters.Frame(Palette.PanelEdge));
        SpritePainters.Register(Name, "Quality_Gold", IconPainters.Frame(Palette.Gold));
        SpritePainters.Register(Name, "Quality_Diamond", IconPainters.Frame(Palette.Diamond));
        for (var grade = 1; grade <= 5; grade++) SpritePainters.Register(Name, "Topic" + grade, IconPainters.Topic(Palette.Quality(grade)));
        SpritePainters.Register(Name, "Progress_FillGreen", IconPainters.BarFill(Palette.BarGreen));
        SpritePainters.Register(Name, "Progress_FillBlue", IconPainters.BarFill(Palette.BarBlue));
        SpritePainters.Register(Name, "ArrowUp_Green", IconPainters.ArrowUp(Palette.BarGreen));
        SpritePainters.Register(Name, "ArrowUp_Blue", IconPainters.ArrowUp(Palette.BarBlue));
        SpritePainters.RegisterResolver(Name, Emblems.For);
    }

    /// <summary>The five grade frames, "Quality_Gray" (1) to "Quality_Orange" (5), into an atlas.</summary>
    public static void RegisterFrames(string atlas)
    {
        for (var grade = 1; grade <= 5; grade++) SpritePainters.Register(atlas, QualityFrames[grade - 1], IconPainters.Frame(Palette.Quality(grade)));
    }

    /// <summary>
    /// The lambda fits Key, which needs a tint, to the one-argument painter a recipe takes; the
    /// palette is read when the icon is painted.
    /// </summary>
    public static SpriteRecipe KeyRecipe(int grade)
        => new(IconPainters.IconSize, IconPainters.IconSize, c => IconPainters.Key(c, Palette.Quality(grade)));
}
