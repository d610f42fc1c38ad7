using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Storage;
using Vendrix.Engine.Tweening;
using Vendrix.Framework;

namespace Vendrix.Map;

/// <summary>
/// A monster: met from the cell before it; after the hero's attack a roll of 1 to 100 gives a fight (up to 30),
/// gold (to 60), the monster joining as a card (to 90) or a fetter bonus, told in the bubble first. The outcome is
/// kept with the step that reached the monster until it is settled, so ending the game cannot change it.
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

    /// <summary>The outcome met at this arrival, kept with the step that reached the monster.</summary>
    int rolled;

    public override void ExcuteByMouseDown()
    {
        // A kept outcome is met again from the cell it was reached from: that step is paid already.
        var kept = MapMonsterRollData.Instance;
        var map = Map;
        var hero = map ? map!.MapRoleCtrl.Role : null;
        if (kept.For(MapRoleData.Instance.RoleChapter, Index) != 0 && hero && !hero!.IsRunning() && hero.RolePos == kept.Before)
        {
            // The hero stands as the unbroken arrival left it: on the monster's cell in the scene, before it on disk.
            GameControl.Instance.ToBattleLastSecondStep = kept.Before;
            hero.RolePos = Index;
            // The fight takes its enemies from the walk's last cell.
            hero.LastRouteIndex = Index;
            map!.MapRoleCtrl.GoTo(Index, Arrive, false, true);
            return;
        }
        Walk(Arrive, true);
    }

    /// <summary>Runs inside the arrival's save: the outcome is rolled (or the kept one taken) and kept with the step.</summary>
    void Arrive()
    {
        SaveCellBefore();
        Ban();
        rolled = KeepOutcome();
        var map = Map;
        var role = map ? map!.MapRoleCtrl.Role : null;
        // The encounter goes on after the attack state has handed over to idle, so a walk it starts is not undone.
        if (role) role!.PlayAttack(() => Tween.DelayedCall(0f, AfterAttack));
        else AfterAttack();
    }

    protected virtual void AfterAttack() => Random();

    /// <summary>A fresh roll; a boss always fights.</summary>
    protected virtual int RollOutcome() => Roll(EngineRandom.Range(1, 101)).Outcome;

    int KeepOutcome()
    {
        var kept = MapMonsterRollData.Instance;
        var chapter = MapRoleData.Instance.RoleChapter;
        var outcome = kept.For(chapter, Index);
        if (outcome != 0) return outcome;
        outcome = RollOutcome();
        kept.Keep(chapter, Index, MapRoleData.Instance.RolePos, outcome);
        kept.Save();
        return outcome;
    }

    /// <summary>Marks the kept outcome's grant as paid; the caller saves it with the grant.</summary>
    static void KeptPaid()
    {
        var kept = MapMonsterRollData.Instance;
        if (kept.Chapter == 0) return;
        kept.Paid = true;
        kept.Save();
    }

    /// <summary>The roll's outcome (1 fight, 2 gold, 3 joins, 4 fetter bonus) and its bubble text.</summary>
    public static (int Outcome, int Text) Roll(int r)
    {
        var outcome = r switch
        {
            <= 30 => 1,
            <= 60 => 2,
            <= 90 => 3,
            _ => 4,
        };
        return (outcome, TextOf(outcome));
    }

    public static int TextOf(int outcome) => outcome switch
    {
        1 => FightText,
        2 => GoldText,
        3 => JoinText,
        _ => FetterText,
    };

    public void Random()
    {
        var outcome = rolled != 0 ? rolled : KeepOutcome();
        rolled = 0;
        // The grant went out before the process ended: only the step onto the cell is left.
        if (MapMonsterRollData.Instance.Paid && MapMonsterRollData.Instance.For(MapRoleData.Instance.RoleChapter, Index) != 0)
        {
            Over();
            return;
        }
        var text = TextOf(outcome);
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
                Prefs.Batch(() =>
                {
                    CommonFunction.ProcessingPlayerGold(hub.GetGoldInMap(MapRoleData.Instance.RoleChapter, Index, 50), true, Vector3.zero, null, "", false);
                    KeptPaid();
                });
                Over();
                return;
            case 3:
                if (first == null)
                {
                    Over();
                    return;
                }
                MapControl.NewCardFlow(new FightUnit(first.Id, first.Star, first.Lv, CardType.Monster), () =>
                {
                    KeptPaid();
                    Over();
                });
                return;
            default:
            {
                Prefs.Batch(() =>
                {
                    var fetter = RefFettersConfigList.Instance.RandomFetterConfigDataByChapter(MapRoleData.Instance.RoleChapter);
                    var bonus = fetter != null ? RefGameEventConfigList.Instance.Get(fetter.GameEventId) : null;
                    if (bonus != null) GameEventManager.Instance.AddItem(bonus.ID);
                    else Log.Warning("no fetter bonus to add for chapter " + MapRoleData.Instance.RoleChapter);
                    KeptPaid();
                });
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
            MapMonsterRollData.Instance.Forget();
        }, false, true);
    }
}
