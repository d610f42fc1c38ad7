/*
 * Holds one map cell as plain fields, without logic; the Params columns are kept here as raw text,
 * not parsed.
 */
namespace Vendrix.Data.Tables;

/// <summary>One cell of a chapter-map plot group.</summary>
public partial class MapConfigData
{
    public int Id;
    public int LargeId;
    public int PlotIndex;
    public int MapLevel;
    public int IndexX;
    public int IndexY;
    public string BaseParams = "";
    public string ObstacleParams = "";
    public string EventParams = "";
    public string PointParams = "";
    public string Mark = "";
    public int IsRoleInitPos;
}
