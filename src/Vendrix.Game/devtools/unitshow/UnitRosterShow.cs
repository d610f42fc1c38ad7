using Vendrix.Assets.Art;
using Vendrix.Battle;
using Vendrix.Engine.Mathematics;

namespace Vendrix.DevTools.UnitShow;

/// <summary>
/// Every unit type of the monster table side by side, in table order, each with its name in the game's language
/// and its quality under it, standing still, so that two units can be told apart at a glance.
/// </summary>
public sealed class UnitRosterShow : UnitShowBase
{
    public const int Columns = 5;
    public const float Spacing = 3.4f;
    public const float RowDepth = 4.1f;
    /// <summary>How far the roster stands back from the middle of the floor: clear of the battle scene's near edge.</summary>
    public const float Back = 1.5f;

    public override void Start()
    {
        var rows = RefMonsterList.Instance.refList;
        var lines = (rows.Count + Columns - 1) / Columns;
        var depth = (lines - 1) * RowDepth;
        // Straight lines of sight: a far row looks as large as a near one.
        LookFrom(new Vector3(0f, 40f, -15f + Back + 3.6f), new Vector3(0f, 0f, Back + 3.6f), 50f);
        if (Camera)
        {
            Camera!.orthographic = true;
            Camera.orthographicSize = depth * 0.5f + 5f;
        }
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var spot = new Vector3((i % Columns - (Columns - 1) * 0.5f) * Spacing, 0f, Back + depth * 0.5f - i / Columns * RowDepth);
            var unit = Spawn(UnitType.Player, row.ID, 1, spot);
            // A roster stands still: no unit walks off to look for an enemy.
            if (!unit) continue;
            if (unit!.aiSystem != null) unit.aiSystem.DisableAI();
            unit.transform.rotation = Quaternion.Euler(0f, 180f, 0f);
            Caption(spot + new Vector3(0f, 0f, 0.3f), TwoLines(row.LocalName), UnitLooks.Silver, 0.55f);
            Caption(spot + new Vector3(0f, 0f, -0.75f), "Q" + row.Quality + " #" + row.ID, QualityColor(row.Quality), 0.5f);
        }
    }

    /// <summary>A long name of several words breaks at its first space, so that it keeps to its own column.</summary>
    static string TwoLines(string name)
    {
        var space = name.IndexOf(' ');
        return name.Length > 10 && space > 0 ? name.Substring(0, space) + "\n" + name.Substring(space + 1) : name;
    }

    static Color QualityColor(int quality) => quality switch
    {
        2 => new Color(0.55f, 0.95f, 0.55f, 1f),
        3 => new Color(0.45f, 0.7f, 1f, 1f),
        4 => new Color(0.8f, 0.55f, 1f, 1f),
        5 => new Color(1f, 0.7f, 0.25f, 1f),
        _ => new Color(0.8f, 0.8f, 0.8f, 1f),
    };
}
