/*
 * Supplies the battle units' materials by building them in code instead of reading them from
 * stored assets. When the module loads, OnLoad registers Provide as a source of materials; a
 * request for a path under the folder is then cut down to its bare name and looked up in Recipes,
 * whose entry makes the material through Body, Fade, Ice or Outlined. The colour fields are the
 * shared palette those recipes draw on. Detail stands outside this path: callers use it directly,
 * with a name and colour of their own.
 */
using System.Runtime.CompilerServices;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;

namespace Vendrix.Assets.Art;

/// <summary>
/// The battle units' look: one material per side and look under "Materials/", shared by every unit that wears it.
/// Allies are blue, enemies red; frost is pale ice, rage red-orange, the star looks add a gold or silver outline.
/// </summary>
public static class UnitLooks
{
    public const string Folder = "Materials/";

    public static readonly Color Ally = new(0.27f, 0.55f, 1f, 1f);
    public static readonly Color Enemy = new(0.92f, 0.27f, 0.27f, 1f);
    public static readonly Color AllyIce = new(0.66f, 0.93f, 1f, 1f);
    public static readonly Color EnemyIce = new(1f, 0.78f, 0.88f, 1f);
    public static readonly Color AllyRage = new(1f, 0.5f, 0.18f, 1f);
    public static readonly Color EnemyRage = new(0.78f, 0.1f, 0.06f, 1f);
    public static readonly Color Gold = new(1f, 0.8f, 0.18f, 1f);
    public static readonly Color Silver = new(0.86f, 0.9f, 0.98f, 1f);

    /// <summary>Outline width as a fraction of each part's size.</summary>
    public const float OutlineWidth = 0.18f;

    /// <summary>Fixed parts that no side colour reaches: steel, bone-white eyes, the casters' glowing orbs.</summary>
    public static readonly Color Steel = new(0.72f, 0.75f, 0.8f, 1f);
    public static readonly Color Wood = new(0.55f, 0.38f, 0.22f, 1f);
    public static readonly Color Eye = new(1f, 0.95f, 0.6f, 1f);
    public static readonly Color Orb = new(0.75f, 0.55f, 1f, 1f);
    public static readonly Color Spark = new(1f, 0.92f, 0.35f, 1f);

    /// <summary>
    /// Each entry is a delegate, so a material is made only when its name is asked for. Names
    /// compare ordinally, so case counts. A new look needs its name twice, as the key and as the
    /// recipe's argument, because the second becomes the material's own name. The plain gold and
    /// silver looks blend 65% of the way from the side's colour: ally gold has red 0.27 + 0.73 *
    /// 0.65 = 0.74, green 0.71 and blue 0.47.
    /// </summary>
    static readonly Dictionary<string, Func<Material>> Recipes = new(StringComparer.Ordinal)
    {
        ["allyMaterial"] = () => Body("allyMaterial", Ally),
        ["enemyMaterial"] = () => Body("enemyMaterial", Enemy),
        ["allyMaterial_Fade"] = () => Fade("allyMaterial_Fade", Ally),
        ["enemyMaterial_Fade"] = () => Fade("enemyMaterial_Fade", Enemy),
        ["iceMaterial"] = () => Ice("iceMaterial", AllyIce),
        ["enemyIceMaterial"] = () => Ice("enemyIceMaterial", EnemyIce),
        ["allyMaterial_Gold"] = () => Body("allyMaterial_Gold", Color.Lerp(Ally, Gold, 0.65f)),
        ["enemyMaterial_Gold"] = () => Body("enemyMaterial_Gold", Color.Lerp(Enemy, Gold, 0.65f)),
        ["allyMaterial_Silver"] = () => Body("allyMaterial_Silver", Color.Lerp(Ally, Silver, 0.65f)),
        ["enemyMaterial_Silver"] = () => Body("enemyMaterial_Silver", Color.Lerp(Enemy, Silver, 0.65f)),
        ["allyMaterial_Gold_Outline"] = () => Outlined("allyMaterial_Gold_Outline", Ally, Gold),
        ["enemyMaterial_Gold_Outline"] = () => Outlined("enemyMaterial_Gold_Outline", Enemy, Gold),
        ["allyMaterial_Silver_Outline"] = () => Outlined("allyMaterial_Silver_Outline", Ally, Silver),
        ["enemyMaterial_Silver_Outline"] = () => Outlined("enemyMaterial_Silver_Outline", Enemy, Silver),
        ["rageMaterial"] = () => Body("rageMaterial", AllyRage),
        ["enemyRageMaterial"] = () => Body("enemyRageMaterial", EnemyRage),
        ["enemyHit"] = () => Body("enemyHit", new Color(1f, 0.75f, 0.75f, 1f)),
        ["teammateHit"] = () => Body("teammateHit", new Color(0.8f, 0.88f, 1f, 1f)),
    };

    /// <summary>The material names this look answers, without the folder.</summary>
    public static IReadOnlyCollection<string> Names => Recipes.Keys;

#pragma warning disable CA2255 // materials are process-wide recipes; the registry caches what they make per engine
    /// <summary>
    /// The runtime runs this by itself before other code of the module is used, so no scene has to
    /// register the materials first.
    /// </summary>
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void OnLoad() => ResourceProviders.Add<Material>(Provide);

    /// <summary>
    /// Returns null for a path outside the folder and for an unknown name. A hit runs the recipe
    /// again and gives a new material, so sharing one between units rests on the caller keeping the
    /// result.
    /// </summary>
    static Material? Provide(string path)
    {
        if (!path.StartsWith(Folder, StringComparison.Ordinal)) return null;
        // "Materials/iceMaterial" is looked up as "iceMaterial"; the folder alone leaves an empty
        // name, which matches no recipe.
        return Recipes.TryGetValue(path.Substring(Folder.Length), out var make) ? make() : null;
    }

    /// <summary>A material of its own for a fixed part (never a side's).</summary>
    public static Material Detail(string name, Color color, bool glow = false)
    {
        var m = new Material(glow ? ShaderNames.UnlitColor : ShaderNames.Standard) { name = name, baseColor = color };
        return m;
    }

    static Material Body(string name, Color color) => new(Shader.Standard) { name = name, baseColor = color };

    static Material Fade(string name, Color color)
    {
        var m = new Material("Transparent/Fade") { name = name, baseColor = color };
        m.SetFloat(ShaderProperty.Mode, 2f);
        return m;
    }

    static Material Ice(string name, Color color)
    {
        // Starts from the plain body, so ice differs from it only in colour and in the added
        // shine.
        var m = Body(name, color);
        m.SetColor(ShaderProperty.ShineColor, new Color(0.12f, 0.18f, 0.24f, 0f));
        return m;
    }

    static Material Outlined(string name, Color body, Color rim)
    {
        // The body keeps the side's own colour and only the rim is gold or silver, unlike the
        // plain gold and silver recipes, which tint the whole body.
        var m = Body(name, body);
        m.SetFloat(ShaderProperty.OutlineWidth, OutlineWidth);
        m.SetColor(ShaderProperty.OutlineColor, rim);
        return m;
    }
}
