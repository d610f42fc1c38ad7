using Vendrix.Data.Settings;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Rendering;

namespace Vendrix.Battle;

/// <summary>The unit materials of the resources record, by side and look; every unit of a side shares them.</summary>
public static class MeshAnimatorManager
{
    /// <summary>The material for the side and look, or none for side <c>None</c>; the name is not consulted.</summary>
    public static Material? GetMaterial(string name, UnitType type, MaterialType materialType)
    {
        var record = Resources.Load<ResourcesSO>(ResourcesSO.ResPath);
        if (record == null) return null;
        var path = PathOf(record, type, materialType);
        return string.IsNullOrEmpty(path) ? null : Resources.Load<Material>(path);
    }

    /// <summary>The resource path of a side's material slot; empty for side <c>None</c> or an unknown look.</summary>
    public static string PathOf(ResourcesSO so, UnitType type, MaterialType materialType)
    {
        var ally = type == UnitType.Player;
        if (!ally && type != UnitType.Enemy && type != UnitType.ThirdSide) return "";
        return materialType switch
        {
            MaterialType.Normal => ally ? so.allyMaterial : so.enemyMaterial,
            MaterialType.Fade => ally ? so.allyMaterial_Fade : so.enemyMaterial_Fade,
            MaterialType.Ice => ally ? so.iceMaterial : so.enemyIceMaterial,
            MaterialType.Gold => ally ? so.allyMaterial_Gold : so.enemyMaterial_Gold,
            MaterialType.Silvery => ally ? so.allyMaterial_Silver : so.enemyMaterial_Silver,
            MaterialType.Gold_Outline => ally ? so.allyMaterial_Gold_Outline : so.enemyMaterial_Gold_Outline,
            MaterialType.Silvery_Outline => ally ? so.allyMaterial_Silver_Outline : so.enemyMaterial_Silver_Outline,
            MaterialType.Rage => ally ? so.rageMaterial : so.enemyRageMaterial,
            _ => "",
        };
    }
}
