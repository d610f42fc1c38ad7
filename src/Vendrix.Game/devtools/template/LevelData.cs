using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;

namespace Vendrix.DevTools.Template;

/// <summary>The template's levels and settings, the settings asset "Level data".</summary>
public class LevelData : SettingsAsset
{
    public const string ResPath = "Level data";

    public List<EnemyArmyLevel> levels = new();
    public int armyToEdit;
    public List<string> customEnemyImages = new();
    public bool customImages;
    public float spawnDelay;
    public bool grid;
    public Color buttonHighlight = Color.white;
    public Color tileColor = Color.white;
    public Color invalidPosition = Color.white;
    public Color removeColor = Color.white;
    public Color eraseButtonColor = Color.white;
    public Color selectedPanelColor = Color.white;
    public Color borderColor = Color.white;
    public float demoCharacterAlpha;
    public float buttonEffectTime;
    public float checkRange;
    public int rotationStep;
    public int placeRange;
    public int gridSize;
    public KeyCode snappingKey;
    public bool spreadUnits;

    /// <summary>What tests put in place of the shipped asset; none reads the asset.</summary>
    internal static LevelData? TestAsset;

    /// <summary>The shipped "Level data", or none (logged) when it is missing or does not parse.</summary>
    public static LevelData? Load()
    {
        if (TestAsset != null) return TestAsset;
        try
        {
            return Resources.Load<LevelData>(ResPath);
        }
        catch (Engine.Storage.JsonParseException ex)
        {
            Log.Error("\"" + ResPath + "\" does not parse: " + ex.Message);
            return null;
        }
    }

    internal static void ResetForTests() => TestAsset = null;
}
