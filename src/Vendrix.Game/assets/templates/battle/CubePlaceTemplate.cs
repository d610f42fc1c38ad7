/*
 * Builds one grid cell from a root that carries the collider and the SinglePlace component, and
 * two visible cubes without colliders. A ray can therefore hit only the root, which is the object
 * on the "Place" layer, and SinglePlace reaches the tile through the reference set at the end.
 */
using Vendrix.Battle;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Engine.Rendering;

namespace Vendrix.Assets.Templates.Battle;

/// <summary>A cell of the placement grid: a flat slab on "Place" that drops hit, and the tile lit while placing.</summary>
public static class CubePlaceTemplate
{
    public const float CellSize = 1f;

    static readonly Color SlabColour = new(0.2f, 0.3f, 0.5f, 1f);
    static readonly Color TileColour = new(0.4f, 0.75f, 1f, 1f);

    [Template("Prefab/CubePlace")]
    public static GameObject Build()
    {
        var root = new GameObject("CubePlace") { layer = LayerMask.NameToLayer("Place") };
        var collider = root.AddComponent<BoxCollider>();
        // The collider fills the whole cell while the slab covers 0.94 of it, so cells set side by
        // side show a 0.06 gap that a ray still hits.
        collider.size = new Vector3(CellSize, 0.1f, CellSize);
        var slab = Primitives.Create(PrimitiveKind.Cube, "Slab", withCollider: false);
        slab.transform.SetParent(root.transform, false);
        slab.transform.localPosition = new Vector3(0f, 0.015f, 0f);
        slab.transform.localScale = new Vector3(CellSize * 0.94f, 0.03f, CellSize * 0.94f);
        slab.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Standard) { name = "CubePlace", baseColor = SlabColour };
        var tile = Primitives.Create(PrimitiveKind.Cube, "Tile", withCollider: false);
        tile.transform.SetParent(root.transform, false);
        // The slab spans heights 0 to 0.03 and the tile 0.025 to 0.045, so their top faces never
        // coincide and flicker.
        tile.transform.localPosition = new Vector3(0f, 0.035f, 0f);
        tile.transform.localScale = new Vector3(CellSize * 0.9f, 0.02f, CellSize * 0.9f);
        tile.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Standard) { name = "CubePlaceTile", baseColor = TileColour };
        var place = root.AddComponent<SinglePlace>();
        place.Tile = tile;
        return root;
    }
}
