using System.Globalization;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;
using Vendrix.Map;

namespace Vendrix.UI.Guide;

/// <summary>
/// Points at a chapter-map cell and waits for the hero to be sent there; meanwhile only that cell takes clicks.
/// Parameter: an optional cell event type (empty: the free land cell in the row ahead of the hero).
/// </summary>
public class GuideGridClick : BaseGuide
{
    public const string FingerName = "GuideFinger";
    public const float FingerScale = 0.6f;

    public GameObject? fingerFx;
    public Vector2Int gridIndex = new(-1, -1);
    public string fxName = FingerName;
    public Vector2 fingerLocalPos;
    public int eventType = -1;
    bool locked;

    public override void Init(GuideManager manager, GuideConfigData row)
    {
        base.Init(manager, row);
        var text = guideParams[0].Trim();
        eventType = text.Length > 0 && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var type) ? type : -1;
    }

    public override void Start()
    {
        base.Start();
        var cell = FindCell(GuideMapLink.Cells(), MapRoleData.Instance.RolePos.y, eventType);
        if (cell == null)
        {
            GiveUp("引导格子出错");
            return;
        }
        gridIndex = cell.Value.Index;
        fingerLocalPos = CommonFunction.WorldPointToUIPoint(manager.FingerCanvas, cell.Value.WorldPosition);
        fingerFx = manager.CreateFinger(fxName, manager.transform);
        if (fingerFx)
        {
            fingerFx!.transform.localPosition = new Vector3(fingerLocalPos.x, fingerLocalPos.y, 0f);
            fingerFx.transform.localScale = Vector3.one * FingerScale;
        }
        DelayStart();
        GuideMapLink.BanGameClick(gridIndex);
        locked = true;
    }

    /// <summary>
    /// The guided cell, in list order: without an event type the first shown land cell without an obstacle in the
    /// row after the hero's; with one, the first shown cell whose event is of that type.
    /// </summary>
    public static GuideMapCell? FindCell(IReadOnlyList<GuideMapCell> cells, int roleRow, int eventType)
    {
        foreach (var cell in cells)
        {
            if (!cell.Active) continue;
            if (eventType == -1)
            {
                if (cell.BaseType == 0 && !cell.HasObstacle && cell.Index.y == roleRow + 1) return cell;
            }
            else if (cell.EventType == eventType) return cell;
        }
        return null;
    }

    public override void AddListener() => Messenger<Vector2Int>.AddListener(MessengerEvent.ROLE_GOTO, OnGoTo);

    public override void RemoveListener() => Messenger<Vector2Int>.RemoveListener(MessengerEvent.ROLE_GOTO, OnGoTo);

    void OnGoTo(Vector2Int cell)
    {
        if (cell == gridIndex) End();
    }

    public override void End()
    {
        if (locked)
        {
            GuideMapLink.AllowGameClick();
            locked = false;
        }
        base.End();
        if (fingerFx) EngineObject.Destroy(fingerFx);
        fingerFx = null;
    }
}
