using Vendrix.Engine.Assets;

namespace Vendrix.Data.Settings;

/// <summary>
/// The resources record: the unit materials per side and look, and the sprite lists of the atlases.
/// Materials are named by their resource path; the unit renderer resolves them through the registry.
/// </summary>
public class ResourcesSO : SettingsAsset
{
    public const string ResPath = "SOData/ResourcesSO";

    public string allyMaterial = "";
    public string allyMaterial_Fade = "";
    public string rageMaterial = "";
    public string enemyMaterial = "";
    public string enemyMaterial_Fade = "";
    public string iceMaterial = "";
    public string enemyIceMaterial = "";
    public string allyMaterial_Gold = "";
    public string allyMaterial_Silver = "";
    public string enemyMaterial_Gold = "";
    public string enemyMaterial_Silver = "";
    public string allyMaterial_Gold_Outline = "";
    public string allyMaterial_Silver_Outline = "";
    public string enemyMaterial_Gold_Outline = "";
    public string enemyMaterial_Silver_Outline = "";
    public string enemyRageMaterial = "";
    public string[] EnemyHitMaterials = Array.Empty<string>();
    public string[] TeammateHitMaterials = Array.Empty<string>();

    /// <summary>Not read; not stored either, as the asset keeps its atlases in <see cref="altasData"/>.</summary>
    public Dictionary<string, List<string>> altasDic { get; } = new();

    public List<ResAltasData> altasData = new();
}
