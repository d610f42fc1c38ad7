/*
 * Registers two builders for each row of a table of primitive shapes: one in the row's own colour,
 * and one in a shared grey whose name carries the MapUtil.GrayStr suffix. Both go through
 * EventModel, which hangs a single body part under a new root object. Asset names get the Folder
 * prefix and the body comes from the Part helper, both defined in MapElemTemplates.
 */
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Map;

namespace Vendrix.Assets.Templates.Map;

// The cell events' models, each with its grey twin for cells under fog: small primitive props on the tile.
public static partial class MapElemTemplates
{
    /// <summary>
    /// Name is both the asset name after Folder and the root object's name, so renaming a row
    /// changes the path it loads by.
    /// </summary>
    static readonly (string Name, Color Colour, PrimitiveKind Shape, Vector3 Size)[] EventModels =
    {
        ("MapElemEventGold", new Color(0.98f, 0.78f, 0.20f, 1f), PrimitiveKind.Cylinder, new Vector3(1.2f, 0.3f, 1.2f)),
        ("MapElemEventDiamond", new Color(0.35f, 0.80f, 0.98f, 1f), PrimitiveKind.Sphere, new Vector3(0.9f, 1.2f, 0.9f)),
        ("MapElemEventEnergy", new Color(0.40f, 0.90f, 0.35f, 1f), PrimitiveKind.Capsule, new Vector3(0.6f, 0.7f, 0.6f)),
        ("Chest", new Color(0.55f, 0.34f, 0.16f, 1f), PrimitiveKind.Cube, new Vector3(1.4f, 0.9f, 1.0f)),
        ("MapElemEventRandom", new Color(0.62f, 0.38f, 0.85f, 1f), PrimitiveKind.Sphere, new Vector3(1.1f, 1.1f, 1.1f)),
        ("MapElemHotSpring", new Color(0.45f, 0.75f, 0.95f, 1f), PrimitiveKind.Cylinder, new Vector3(2.0f, 0.1f, 2.0f)),
        ("MapElemEventWish", new Color(0.95f, 0.55f, 0.75f, 1f), PrimitiveKind.Capsule, new Vector3(0.5f, 1.0f, 0.5f)),
        ("Map_S_Barracks", new Color(0.70f, 0.30f, 0.25f, 1f), PrimitiveKind.Cube, new Vector3(1.8f, 1.4f, 1.8f)),
    };

    // Lighter than the decorations' grey: a pickup under fog must still stand out from the fog tile.
    static readonly Color EventGray = new(0.66f, 0.67f, 0.7f, 1f);

    static void RegisterEventModels()
    {
        foreach (var (name, colour, shape, size) in EventModels)
        {
            // The loop variables are fresh in each pass, so each stored builder keeps its own
            // row's values.
            AssetCatalog.RegisterTemplate(Folder + name, () => EventModel(name, colour, shape, size));
            AssetCatalog.RegisterTemplate(Folder + name + MapUtil.GrayStr, () => EventModel(name + MapUtil.GrayStr, EventGray, shape, size));
        }
    }

    /// <summary>
    /// The centre is raised by the full size.y plus 0.1 to lift the prop off the tile: Chest, with
    /// size.y 0.9, is centred at 1.0.
    /// </summary>
    static GameObject EventModel(string name, Color colour, PrimitiveKind shape, Vector3 size)
    {
        var root = new GameObject(name);
        Part(root, shape, "Body", new Vector3(0f, size.y + 0.1f, 0f), size, colour);
        return root;
    }
}
