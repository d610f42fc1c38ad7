using Vendrix.Engine.Mathematics;

namespace Vendrix.Battle;

/// <summary>What placement asks of the pointer: the cell under it, the ground point under it and the panel's areas.</summary>
public interface IPlacementPointer
{
    bool OverUi();

    /// <summary>The player cell the pointer ray hits on "Place", or none.</summary>
    SinglePlace? PlaceHit();

    /// <summary>The ground point under the pointer, or the origin when the ray meets no ground.</summary>
    Vector3 GroundPoint();

    bool OverRemoveArea();

    /// <summary>Whether the pointer is over the bag area, with the bag card under it or 0.</summary>
    bool OverBagArea(out int uid);
}
