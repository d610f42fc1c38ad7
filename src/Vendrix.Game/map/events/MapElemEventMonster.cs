using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Tweening;
using Vendrix.Framework;

namespace Vendrix.Map;

/// <summary>
/// A monster: met from the cell before it; after the hero's attack a roll of 1 to 100 gives a fight (up to 30),
/// gold (to 60), the monster joining as a card (to 90) or a fetter bonus, told in the bubble first.
/// </summary>
public class MapElemEventMonster : MapElemEventBase
{
    public const int FightText = 2000018;
    public const int GoldText = 2000019;
    public const int JoinText = 2000020;
    public const int FetterText = 2000021;
    public static readonly Color Unrevealed = new(0.7058824f, 0.7058824f, 0.7058824f, 1f);

    public MonsterData? monsterData;

    public MapElemEventMonster() => Descript = 700122;

    protected BattleMonsterData? FirstEnemy
    {
        get
        {
            var grid = manager && manager!.Manager ? manager.Manager!.MapGridData : null;
            var team = grid != null ? grid.Monster : null;
            return team != null && team.Datas.Count > 0 ? team.Datas[0] : null;
        }
    }

    public override void SetData(MapElemEventMono owner)
    {
        base.SetData(owner);
        var first = FirstEnemy;
        monsterData = first != null ? RefMonsterList.Instance.Get(first.Id) : null;
    }

    public override string GetModelPath() => monsterData != null ? "Model_L/" + monsterData.ResName : "";

    public override void ModelOperate()
    {
        var unit = StandDown();
        if (unit) unit!.SetMaterialColor(Revealed ? Color.white : Unrevealed, null);
    }

    /// <summary>The model's unit off as a battle unit, in the enemy look, facing the hero, 4 / Height tall.</summary>
    protected Unit? StandDown()
    {
        var model = manager ? manager!.Model : null;
        if (!model) return null;
        var unit = model!.GetComponent<Unit>();
        if (unit)
        {
            CommonFunction.DisableUnit(unit!);
            unit!.enabled = false;
            unit.RefreshMaterial(UnitType.Enemy);
        }
        model.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        var height = monsterData != null && monsterData.Height > 0f ? monsterData.Height : 1f;
        var s = 4f / height;
        model.transform.localScale = new Vector3(s, s, s);
        return unit;
    }

    public override void ExcuteByMouseDown() => Walk(Arrive, true);

    void Arrive()
    {
        SaveCellBefore();
        Ban();
        var map = Map;
        var role = map ? map!.MapRoleCtrl.Role : null;
        // The encounter goes on after the attack state has handed over to idle, so a walk it starts is not undone.
        if (role) role!.PlayAttack(() => Tween.DelayedCall(0f, AfterAttack));
        else AfterAttack();
    }

    protected virtual void AfterAttack() => Random();

    /// <summary>The roll's outcome (1 fight, 2 gold, 3 joins, 4 fetter bonus) and its bubble text.</summary>
    public static (int Outcome, int Text) Roll(int r) => r switch
    {
        <= 30 => (1, FightText),
        <= 60 => (2, GoldText),
        <= 90 => (3, JoinText),
        _ => (4, FetterText),
    };

    public void Random()
    {
        var (outcome, text) = Roll(EngineRandom.Range(1, 101));
        var name = monsterData != null ? monsterData.LocalName : "";
        GameControl.Instance.EventPaoPaoTalk(RefLanguageList.Instance.Get(text, name), () => TriggerResult(outcome), true);
    }

    public void TriggerResult(int index)
    {
        var hub = GameControl.Instance;
        var first = FirstEnemy;
        switch (index)
        {
            case 1:
                WndPopMonster.Open(MapControl.MainViewTransform,
                    hub.CreateRewardDatas(MapRoleData.Instance.RoleChapter, Index, null), first, Index, false, Unban);
                return;
            case 2:
                CommonFunction.ProcessingPlayerGold(hub.GetGoldInMap(MapRoleData.Instance.RoleChapter, Index, 50), true, Vector3.zero, null, "", false);
                Over();
                return;
            case 3:
                if (first == null)
                {
                    Over();
                    return;
                }
                MapControl.NewCardFlow(new FightUnit(first.Id, first.Star, first.Lv, CardType.Monster), Over);
                return;
            default:
            {
                var fetter = RefFettersConfigList.Instance.RandomFetterConfigDataByChapter(MapRoleData.Instance.RoleChapter);
                var bonus = fetter != null ? RefGameEventConfigList.Instance.Get(fetter.GameEventId) : null;
                if (bonus != null) GameEventManager.Instance.AddItem(bonus.ID);
                else Log.Warning("no fetter bonus to add for chapter " + MapRoleData.Instance.RoleChapter);
                Over();
                return;
            }
        }
    }

    /// <summary>The hero steps onto the cell (one more step, one more energy), reveals around it and the monster goes.</summary>
    public void Over()
    {
        UnbanAndRefresh();
        var owner = manager;
        var index = Index;
        var map = Map;
        if (!map) return;
        map!.MapRoleCtrl.GoTo(index, () =>
        {
            map.UnlockMapElm(index);
            var item = map.GetItem(index);
            if (item) item!.RemoveData(MapElemType.MapElemEventData);
        }, false, true);
    }
}
