using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Panels;

namespace Vendrix.DevTools;

/// <summary>
/// One side's buttons of the battle test window: the star (1, 2, 3, then 1 again), create through the picker,
/// remove the side's last unit, clear the side, and the side's floating damage numbers.
/// </summary>
public class FightTestBtnPanel : Behaviour
{
    public const string Created = "创建成功！";
    public const int RefusedTip = 2301;

    public Text? TxtStar;
    public int curStar = 1;
    public GameObject? ClearBtn;
    public GameObject? CreateBtn;
    public GameObject? RemoveBtn;
    public GameObject? ShowHpBtn;
    public GameObject? HideHpBtn;
    public GameObject? SetStarBtn;
    public UnitType UnitType;
    public Toggle? FloatBloodToggle;
    public WndFightTest? manager;

    public override void Awake()
    {
        CommonFunction.SetButtonClick(ClearBtn, _ => OnClearBtn());
        CommonFunction.SetButtonClick(CreateBtn, _ => OnCreateBtn());
        CommonFunction.SetButtonClick(RemoveBtn, _ => OnRemoveBtn());
        CommonFunction.SetButtonClick(ShowHpBtn, _ => OnShowHpBtn());
        CommonFunction.SetButtonClick(HideHpBtn, _ => OnHideHpBtn());
        CommonFunction.SetButtonClick(SetStarBtn, _ => OnSetStarBtn());
    }

    public void Init(WndFightTest manager)
    {
        this.manager = manager;
        RefreshStar();
        if (!FloatBloodToggle) return;
        var numbers = FloatingBloodManager.Instance;
        FloatBloodToggle!.SetIsOnWithoutNotify(numbers != null && numbers.FlagOf(UnitType));
        FloatBloodToggle.onValueChanged.RemoveAllListeners();
        FloatBloodToggle.onValueChanged.AddListener(Invoke_Toggle);
    }

    public virtual void OnClearBtn()
    {
        var units = SideUnits();
        foreach (var unit in units) Take(unit);
    }

    public virtual void OnCreateBtn()
    {
        var picker = manager?.mono != null ? manager.mono.SelectCardPanel : null;
        if (!picker) return;
        picker!.Open(UnitType, curStar, OnCreate);
    }

    public virtual void OnRemoveBtn()
    {
        var units = SideUnits();
        if (units.Count == 0) return;
        Take(units[^1]);
    }

    public virtual void Invoke_Toggle(bool isOn)
    {
        var numbers = FloatingBloodManager.Instance;
        if (numbers != null) numbers.FloatingBloodFlag[UnitType] = isOn;
    }

    public virtual void OnShowHpBtn()
    {
    }

    public virtual void OnHideHpBtn()
    {
    }

    public virtual void OnSetStarBtn()
    {
        curStar = curStar % 3 + 1;
        RefreshStar();
    }

    /// <summary>Makes a unit of the picked card on this side; the toast says so only when one was made.</summary>
    public void OnCreate(BaseCardItem item)
    {
        var card = item.Unit;
        var row = card == null ? null : RefMonsterList.Instance.Get(card.Id);
        if (card == null || row == null)
        {
            Log.Warning("battle test window: the picked card has no unit row: " + (card == null ? "none" : card.Id.ToString()));
            return;
        }
        if (UnitType == UnitType.Player)
        {
            var ui = FightSceneUI.Ins;
            if (ui == null) return;
            // The placement takes cards from the bag, so each pick brings a card of its own: the same tile picked
            // twice makes two units.
            var own = new FightUnit(card.Id, card.Star, card.Level, CardType.Monster);
            own.ResetHps();
            var bag = FightData.Instance.UnitBag;
            bag.Add(own);
            if (!ui.AddUnit(own, RefusedTip, true))
            {
                bag.Remove(own);
                return;
            }
        }
        else
        {
            var mode = GameMode_GridBattle.Grid;
            if (mode == null) return;
            card.Level = row.InitialLevel;
            mode.SpawnOneEnemy(card, true);
        }
        WndHint.Instance.Show(Created);
    }

    void RefreshStar()
    {
        if (TxtStar) TxtStar!.text = "*" + curStar;
    }

    List<Unit> SideUnits()
    {
        var room = RoomDataManager.Ins;
        return room == null ? new List<Unit>() : room.GetSameTypeUnitList(UnitType);
    }

    // Own units leave with their group's grid cell; an enemy's place goes and the unit dies.
    void Take(Unit unit)
    {
        var mode = GameMode_GridBattle.Grid;
        if (mode == null || !unit) return;
        if (UnitType == UnitType.Player)
        {
            var card = unit.FightUnit;
            if (card != null) mode.RefreshUnitGrid(null, card.Pos);
            return;
        }
        mode.RemoveEnemyPlace(unit.GroupID);
        unit.NewDie();
    }
}
