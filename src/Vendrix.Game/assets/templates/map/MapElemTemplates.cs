/*
 * Builds the map's models from engine primitives at run time, so that each can be loaded by name
 * without a model file. OnLoad hands the asset catalog one builder delegate per name, and the
 * catalog calls it when the object is wanted. Builders make an empty root and add pieces through
 * Part, which parents, places and colours them; Mat supplies the materials from one shared cache.
 * Decorations go through Decoration and Decor, which run the same layout method twice, once in
 * colour and once in grey.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Framework;
using Vendrix.Map;

namespace Vendrix.Assets.Templates.Map;

/// <summary>
/// The chapter map's models under "MapElem/": hex tiles per land set and variant (each with a pointer relay on its
/// collider), desert, swamp, port, sea and the fog tile; the mountain; decorations with their grey twins; the map
/// points; the cell object, the hero and the two walk markers.
/// </summary>
public static class MapElemTemplates
{
    public const string Folder = "MapElem/";

    /// <summary>Corner radius of a tile whose flat sides meet its neighbours' one cell pitch apart.</summary>
    const float TileRadius = MapUtil.MapElemLength / 1.7320508f;
    /// <summary>
    /// Thickness of the hex prism. The builders lower its centre by half of this, so the upper face
    /// and not the centre lies at the wanted height.
    /// </summary>
    const float TileHeight = 1.2f;

    /// <summary>
    /// One material per colour, keyed by the colour's text and shared by the parts of all models
    /// built here. Changing a cached material at run time would therefore recolour every part that
    /// uses it.
    /// </summary>
    static readonly Dictionary<string, Material> Materials = new();

    /// <summary>
    /// Each set needs at least three variants, because OnLoad reads indexes 0 to 2: a shorter array
    /// would throw while the library loads, and a fourth entry would not be registered. Map_Grass
    /// yields Map_Grass_01 to Map_Grass_03.
    /// </summary>
    static readonly (string Set, Color[] Variants)[] LandSets =
    {
        ("Map_Grass", new[] { new Color(0.42f, 0.66f, 0.33f, 1f), new Color(0.36f, 0.60f, 0.30f, 1f), new Color(0.30f, 0.52f, 0.28f, 1f) }),
        ("Map_Dirt", new[] { new Color(0.62f, 0.50f, 0.34f, 1f), new Color(0.56f, 0.45f, 0.30f, 1f), new Color(0.50f, 0.42f, 0.30f, 1f) }),
        ("Map_Snow", new[] { new Color(0.88f, 0.91f, 0.95f, 1f), new Color(0.82f, 0.86f, 0.92f, 1f), new Color(0.74f, 0.80f, 0.86f, 1f) }),
    };

    static readonly Color Sand = new(0.86f, 0.76f, 0.48f, 1f);
    static readonly Color Swamp = new(0.36f, 0.42f, 0.30f, 1f);
    static readonly Color Fog = new(0.26f, 0.29f, 0.34f, 1f);
    static readonly Color Wood = new(0.48f, 0.33f, 0.20f, 1f);
    static readonly Color Rock = new(0.50f, 0.50f, 0.53f, 1f);
    static readonly Color Leaf = new(0.22f, 0.48f, 0.22f, 1f);
    static readonly Color Pine = new(0.14f, 0.34f, 0.20f, 1f);
    static readonly Color Reed = new(0.55f, 0.58f, 0.30f, 1f);
    static readonly Color Gray = new(0.3333f, 0.3333f, 0.3333f, 1f);

#pragma warning disable CA2255 // templates are process-wide builders, registered once when the game library loads
    /// <summary>
    /// The runtime calls this by itself before other code of the assembly is first used, so it must
    /// stay static, parameterless and without a return value. An exception here would surface as a
    /// failure to load the library. It only stores delegates; the static tables it reads are
    /// initialised on first access.
    /// </summary>
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void OnLoad()
    {
        AssetCatalog.RegisterTemplate(Folder + "MapItem", () => new GameObject("MapItem", typeof(MapItem)));
        AssetCatalog.RegisterTemplate(Folder + "MapRole", BuildHero);
        foreach (var (set, variants) in LandSets)
        {
            for (var v = 1; v <= 3; v++)
            {
                var c = variants[v - 1];
                Tile(set + "_0" + v, c);
            }
        }
        Tile("Map_Desert_01", Sand);
        Tile("Map_Desert_02", Sand * 0.92f);
        Tile("Map_Swamp_01", Swamp);
        Tile("Map_Port", Wood);
        Tile("Map_Port_01", Wood);
        // The top is sunk to -0.35, below the land tiles at 0, so the shore shows a step. Green
        // rises with the variant: 0.42, 0.46, 0.50.
        for (var v = 1; v <= 3; v++) Tile("Map_Sea_0" + v, new Color(0.18f, 0.38f + 0.04f * v, 0.66f, 1f), -0.35f);
        Tile("Map_Grass_No", Fog);
        AssetCatalog.RegisterTemplate(Folder + "Map_Mountain", BuildMountain);
        for (var n = 1; n <= 12; n++) Decoration("Decorate_Green_" + Two(n), n, Trees);
        for (var n = 1; n <= 3; n++) Decoration("Decorate_Forest_" + Two(n), n, Pines);
        for (var n = 1; n <= 2; n++) Decoration("Decorate_ExistEvent_" + Two(n), n, Bushes);
        for (var n = 1; n <= 11; n++) Decoration("Decorate_DesertSwamp_" + Two(n), n, Rocks);
        // These share numbers and layout method with Decorate_DesertSwamp_01 and _02, so they look
        // the same under another name.
        for (var n = 1; n <= 2; n++) Decoration("Decorate_DesertSwamp_ExistEvent_" + Two(n), n, Rocks);
        AssetCatalog.RegisterTemplate(Folder + "Point_Altar", () => Point("Point_Altar", new Color(0.75f, 0.70f, 0.92f, 1f), 0));
        AssetCatalog.RegisterTemplate(Folder + "Point_Camp", () => Point("Point_Camp", new Color(0.95f, 0.55f, 0.25f, 1f), 1));
        AssetCatalog.RegisterTemplate(Folder + "Point_Tent", () => Point("Point_Tent", new Color(0.90f, 0.85f, 0.70f, 1f), 2));
        AssetCatalog.RegisterTemplate(Folder + "LineGreen", () => Marker("LineGreen", new Color(0.30f, 0.85f, 0.35f, 1f)));
        AssetCatalog.RegisterTemplate(Folder + "LineRed", () => Marker("LineRed", new Color(0.90f, 0.28f, 0.25f, 1f)));
    }

    /// <summary>
    /// Pads to two digits to match the asset names: 1 gives "01" and 12 gives "12". The invariant
    /// culture keeps the names independent of the player's locale.
    /// </summary>
    static string Two(int n) => n.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>
    /// Looks the colour up by its text and creates the material only on a miss, so repeated builds
    /// of a tile add no new materials.
    /// </summary>
    static Material Mat(Color c)
    {
        var key = c.ToString();
        if (!Materials.TryGetValue(key, out var m))
            Materials[key] = m = new Material(ShaderNames.Standard) { name = "MapElem " + key, baseColor = c };
        return m;
    }

    /// <summary>
    /// Parents first without keeping the world position, then sets local values, so all numbers are
    /// relative to the parent and scale with it. Only yaw can be passed in; a part that needs
    /// another tilt must set localRotation on the returned transform afterwards. Colliders are off
    /// unless asked for.
    /// </summary>
    static Transform Part(GameObject parent, PrimitiveKind kind, string name, Vector3 pos, Vector3 scale, Color c, bool collider = false, float yaw = 0f)
    {
        var go = Primitives.Create(kind, name, withCollider: collider);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = pos;
        go.transform.localScale = scale;
        go.transform.localRotation = Quaternion.Euler(0f, yaw, 0f);
        // Assigned as the shared material so that the renderer uses the cached instance itself.
        go.GetComponent<MeshRenderer>()!.sharedMaterial = Mat(c);
        return go.transform;
    }

    /// <summary>A hex tile whose top lies at <paramref name="top"/>; its collider carries the pointer relay.</summary>
    static void Tile(string name, Color c, float top = 0f)
    {
        AssetCatalog.RegisterTemplate(Folder + name, () =>
        {
            var root = new GameObject(name);
            // Twice the corner radius is the full corner-to-corner width; the factor 0.97 leaves a
            // thin gap between neighbouring tiles, so the grid stays visible.
            var d = TileRadius * 2f * 0.97f;
            var tile = Part(root, PrimitiveKind.HexPrism, "Tile", new Vector3(0f, top - TileHeight * 0.5f, 0f), new Vector3(d, TileHeight, d), c, collider: true, yaw: 30f);
            // The relay must sit on the same object as the collider, which is the "Tile" child and
            // not the root.
            tile.gameObject.AddComponent<TriggerMono>();
            return root;
        });
    }

    /// <summary>
    /// Repeats the tile base instead of using Tile, because here the prism gets neither collider
    /// nor TriggerMono: a mountain cell offers no pointer target of its own. The peaks are spheres
    /// sunk partly into the base.
    /// </summary>
    static GameObject BuildMountain()
    {
        var root = new GameObject("Map_Mountain");
        var d = TileRadius * 2f * 0.97f;
        Part(root, PrimitiveKind.HexPrism, "Tile", new Vector3(0f, -TileHeight * 0.5f, 0f), new Vector3(d, TileHeight, d), new Color(0.40f, 0.42f, 0.38f, 1f), yaw: 30f);
        Part(root, PrimitiveKind.Sphere, "Peak", new Vector3(-0.4f, 1.6f, 0.2f), new Vector3(3.6f, 4.4f, 3.4f), Rock);
        Part(root, PrimitiveKind.Sphere, "Peak2", new Vector3(1.3f, 1.0f, -0.8f), new Vector3(2.4f, 2.8f, 2.4f), Rock * 0.9f);
        Part(root, PrimitiveKind.Sphere, "Snow", new Vector3(-0.4f, 3.4f, 0.2f), new Vector3(1.5f, 1.1f, 1.4f), new Color(0.95f, 0.96f, 0.98f, 1f));
        return root;
    }

    /// <summary>A decoration and its grey twin (shown on cells under fog).</summary>
    static void Decoration(string name, int n, Action<GameObject, int, bool> build)
    {
        // Both builders receive the same n, so the twin has the same pieces in the same places and
        // can replace the coloured one without a visible jump. Only the gray flag and the name
        // suffix differ.
        AssetCatalog.RegisterTemplate(Folder + name, () => Decor(name, n, false, build));
        AssetCatalog.RegisterTemplate(Folder + name + MapUtil.GrayStr, () => Decor(name + MapUtil.GrayStr, n, true, build));
    }

    static GameObject Decor(string name, int n, bool gray, Action<GameObject, int, bool> build)
    {
        var root = new GameObject(name);
        build(root, n, gray);
        return root;
    }

    // Spots on the tile, away from the centre where the hero stands.
    static readonly Vector2[] Spots =
    {
        new(-1.6f, 0.9f), new(1.5f, 1.1f), new(0.2f, -1.8f), new(-1.3f, -1.0f), new(1.6f, -0.9f), new(0.1f, 1.9f),
    };

    /// <summary>
    /// The number alone decides the layout, with no random source, so a name gives the same trees
    /// each time. For n = 5 there are 1 + 5 % 3 = 3 trees on spots 5, 0 and 1, with size factors
    /// 1.0, 0.8 and 0.9. All the terms repeat after six, so number 7 looks like number 1.
    /// </summary>
    static void Trees(GameObject root, int n, bool gray)
    {
        var count = 1 + n % 3;
        for (var i = 0; i < count; i++)
        {
            var s = Spots[(n + i) % Spots.Length];
            var k = 0.8f + 0.1f * ((n + i) % 3);
            Part(root, PrimitiveKind.Cylinder, "Trunk", new Vector3(s.x, 0.45f * k, s.y), new Vector3(0.22f, 0.45f * k, 0.22f), gray ? Gray * 0.8f : Wood);
            Part(root, PrimitiveKind.Sphere, "Crown", new Vector3(s.x, 1.25f * k, s.y), new Vector3(1.1f * k, 1.1f * k, 1.1f * k), gray ? Gray : Leaf);
        }
    }

    /// <summary>
    /// Plants 2 + n trees from spot n * 2 onwards: n = 1 fills spots 2 to 4, and n = 2 fills 4, 5,
    /// 0 and 1. Above n = 4 the count would exceed the six spots and trees would coincide.
    /// </summary>
    static void Pines(GameObject root, int n, bool gray)
    {
        for (var i = 0; i < 2 + n; i++)
        {
            var s = Spots[(n * 2 + i) % Spots.Length];
            Part(root, PrimitiveKind.Capsule, "Pine", new Vector3(s.x, 1.1f, s.y), new Vector3(0.8f, 1.1f, 0.8f), gray ? Gray : Pine);
        }
    }

    /// <summary>
    /// Takes two spots three apart in the list and pushes them a tenth further out, leaving the
    /// middle free: n = 1 uses spots 1 and 4.
    /// </summary>
    static void Bushes(GameObject root, int n, bool gray)
    {
        for (var i = 0; i < 2; i++)
        {
            var s = Spots[(n + 3 * i) % Spots.Length];
            Part(root, PrimitiveKind.Sphere, "Bush", new Vector3(s.x * 1.1f, 0.3f, s.y * 1.1f), new Vector3(0.9f, 0.6f, 0.9f), gray ? Gray : Leaf * 1.1f);
        }
    }

    /// <summary>
    /// Counts and places like Trees, then picks the kind by parity. As there are six spots, even
    /// ones get a rock and odd ones a reed: n = 1 puts a reed on spot 1 and a rock on spot 2. With
    /// an odd number of spots this pairing would no longer hold.
    /// </summary>
    static void Rocks(GameObject root, int n, bool gray)
    {
        var count = 1 + n % 3;
        for (var i = 0; i < count; i++)
        {
            var s = Spots[(n + i) % Spots.Length];
            if ((n + i) % 2 == 0)
                Part(root, PrimitiveKind.Sphere, "Rock", new Vector3(s.x, 0.25f, s.y), new Vector3(0.9f, 0.55f, 0.7f), gray ? Gray : Rock);
            else
                Part(root, PrimitiveKind.Cylinder, "Reed", new Vector3(s.x, 0.5f, s.y), new Vector3(0.18f, 0.5f, 0.18f), gray ? Gray : Reed);
        }
    }

    /// <summary>
    /// Shape 0 is the altar and 1 the camp fire; any other value falls through to the tent, so a
    /// new shape needs its own case before the default.
    /// </summary>
    static GameObject Point(string name, Color c, int shape)
    {
        var root = new GameObject(name);
        switch (shape)
        {
            case 0:
                Part(root, PrimitiveKind.Cube, "Altar", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f), Rock);
                Part(root, PrimitiveKind.Sphere, "Orb", new Vector3(0f, 1.7f, 0f), new Vector3(1f, 1f, 1f), c);
                break;
            case 1:
                Part(root, PrimitiveKind.Cylinder, "Fire", new Vector3(0f, 0.4f, 0f), new Vector3(1.2f, 0.4f, 1.2f), c);
                Part(root, PrimitiveKind.Cube, "Log", new Vector3(0f, 0.2f, 1.4f), new Vector3(2f, 0.4f, 0.4f), Wood);
                break;
            default:
                Part(root, PrimitiveKind.Capsule, "Tent", new Vector3(0f, 0.9f, 0f), new Vector3(2.4f, 1.1f, 2.0f), c);
                Part(root, PrimitiveKind.Cylinder, "Pole", new Vector3(0f, 2f, 0f), new Vector3(0.1f, 0.4f, 0.1f), Wood);
                break;
        }
        return root;
    }

    /// <summary>The hero on horseback, looking along +Z.</summary>
    static GameObject BuildHero()
    {
        var root = new GameObject("MapRole");
        root.AddComponent<BaseMapRole>();
        // The body hangs under a separate scaled child, so the root that carries BaseMapRole keeps
        // its own scale of one.
        var model = new GameObject("model");
        model.transform.SetParent(root.transform, false);
        model.transform.localScale = new Vector3(1.4f, 1.4f, 1.4f);
        var horse = new Color(0.55f, 0.38f, 0.24f, 1f);
        var cloak = new Color(0.20f, 0.35f, 0.80f, 1f);
        var capsule = Part(model, PrimitiveKind.Capsule, "Horse", new Vector3(0f, 1.3f, 0f), new Vector3(0.9f, 1.1f, 0.9f), horse);
        // Lays the upright capsule along Z as the horse's trunk. This has to follow Part, which
        // sets the rotation itself.
        capsule.localRotation = Quaternion.Euler(90f, 0f, 0f);
        Part(model, PrimitiveKind.Sphere, "HorseHead", new Vector3(0f, 2.0f, 1.2f), new Vector3(0.6f, 0.7f, 0.9f), horse);
        foreach (var (x, z) in new[] { (-0.3f, 0.6f), (0.3f, 0.6f), (-0.3f, -0.6f), (0.3f, -0.6f) })
            Part(model, PrimitiveKind.Cylinder, "Leg", new Vector3(x, 0.45f, z), new Vector3(0.2f, 0.45f, 0.2f), horse * 0.8f);
        Part(model, PrimitiveKind.Capsule, "Rider", new Vector3(0f, 2.5f, -0.1f), new Vector3(0.7f, 0.75f, 0.6f), cloak);
        Part(model, PrimitiveKind.Sphere, "Head", new Vector3(0f, 3.45f, -0.1f), new Vector3(0.55f, 0.55f, 0.55f), new Color(0.95f, 0.80f, 0.65f, 1f));
        Part(model, PrimitiveKind.Cylinder, "Banner", new Vector3(0.5f, 3.3f, -0.3f), new Vector3(0.06f, 1.2f, 0.06f), Wood);
        Part(model, PrimitiveKind.Cube, "Flag", new Vector3(0.8f, 4.2f, -0.3f), new Vector3(0.6f, 0.4f, 0.04f), new Color(0.95f, 0.80f, 0.20f, 1f));
        return root;
    }

    /// <summary>
    /// Builds the disc and the label as separate children and gives both to RoleWalkLine, so the
    /// component needs no lookup by name. The label starts without text and lies at 0.3, above the
    /// disc at 0.15, so the disc does not cover it.
    /// </summary>
    static GameObject Marker(string name, Color c)
    {
        var root = new GameObject(name);
        var marker = root.AddComponent<RoleWalkLine>();
        var circle = new GameObject("CircleRoot");
        circle.transform.SetParent(root.transform, false);
        Part(circle, PrimitiveKind.Cylinder, "Disc", new Vector3(0f, 0.15f, 0f), new Vector3(1.6f, 0.05f, 1.6f), c);
        marker.CircleRoot = circle;
        var label = new GameObject("Text");
        label.transform.SetParent(root.transform, false);
        label.transform.localPosition = new Vector3(0f, 0.3f, 0f);
        var text = label.AddComponent<WorldText>();
        text.size = 1.4f;
        text.color = Color.white;
        marker.Text = text;
        return root;
    }
}
