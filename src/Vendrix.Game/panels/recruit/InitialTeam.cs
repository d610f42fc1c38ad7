using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;
using Vendrix.Framework;

namespace Vendrix.Panels;

/// <summary>
/// The starting-team picker over placement: each card tile under <see cref="transGrid"/> offers a star-1 card of a
/// cheap unit (recruiting price 1 or 2) at the player's level of it; the tiles grow in, then the close button shows,
/// and closing puts every offered card on the grid that has a free cell for it and starts the stage.
/// </summary>
public class InitialTeam : Behaviour
{
    public const int CloseText = 1023;
    public const float GrowDelay = 0.5f;
    public const float GrowTime = 0.3f;

    public GameObject? btnClose;
    public Text? txtClose;
    public Transform? transGrid;
    public List<RecruitItem> items = new();

    bool found;

    public override void Awake()
    {
        CommonFunction.SetTxt(txtClose, CloseText);
        CommonFunction.SetButtonClick(btnClose, _ => OnClose());
    }

    public void OnOpen()
    {
        FillData();
        if (btnClose) btnClose!.SetActive(false);
        gameObject.SetActive(true);
    }

    /// <summary>The unit rows a tile may offer: recruiting price 1 or 2, in table order.</summary>
    public static List<MonsterData> OfferedRows()
    {
        var rows = new List<MonsterData>();
        foreach (var row in RefMonsterList.Instance.refList)
            if (row.CastCoin is 1 or 2) rows.Add(row);
        return rows;
    }

    public void FillData()
    {
        if (!found && transGrid)
        {
            found = true;
            items.Clear();
            items.AddRange(transGrid!.GetComponentsInChildren<RecruitItem>(true));
        }
        var rows = OfferedRows();
        if (rows.Count == 0) Log.Error("starting team: no unit row of price 1 or 2 to offer");
        else
        {
            foreach (var item in items)
            {
                var row = rows[RandomTool.Range(0, rows.Count)];
                item.SetData(new FightUnit(row.ID, 1, CardData.Instance.Get(row.ID).Lv, CardType.Monster));
                item.gameObject.SetActive(true);
            }
        }
        if (!transGrid) return;
        var grid = transGrid!;
        // A second opening starts the growth again rather than finishing the first one's.
        grid.KillTweens();
        grid.localScale = Vector3.zero;
        grid.ScaleTo(Vector3.one, GrowTime).SetEase(Ease.OutBack).SetDelay(GrowDelay)
            .OnComplete(() =>
            {
                if (btnClose) btnClose!.SetActive(true);
            });
    }

    /// <summary>
    /// Each offered card takes the next free cell of its unit's placement order (a card without one stays out),
    /// then the view hides and the stage goes on as on its first day.
    /// </summary>
    public void OnClose()
    {
        var ui = FightSceneUI.Ins;
        var mode = GameMode_GridBattle.Grid;
        if (ui != null && mode != null)
        {
            var bag = FightData.Instance.UnitBag;
            foreach (var item in items)
            {
                var card = item.Unit;
                var row = card == null ? null : RefMonsterList.Instance.Get(card.Id);
                if (card == null || row == null || FightData.Instance.Units.Contains(card) || mode.GetAutoNextPlace(row) == null) continue;
                // The team takes cards from the bag.
                card.ResetHps();
                bag.Add(card);
                if (!ui.AddUnit(card, -1, false)) bag.Remove(card);
            }
        }
        gameObject.SetActive(false);
        if (ui != null) ui.EnterLevelStatus2(true);
    }
}
