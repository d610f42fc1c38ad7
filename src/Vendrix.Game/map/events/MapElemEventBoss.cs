using Vendrix.Battle;

namespace Vendrix.Map;

/// <summary>A boss: shows under fog, never rolls; its encounter window opens straight after the hero's attack.</summary>
public class MapElemEventBoss : MapElemEventMonster
{
    public MapElemEventBoss() => Descript = 700123;

    public override void ModelOperate() => StandDown();

    protected override int RollOutcome() => 1;

    protected override void AfterAttack()
        => WndPopMonster.Open(MapControl.MainViewTransform,
            GameControl.Instance.CreateRewardDatas(MapRoleData.Instance.RoleChapter, Index, null), FirstEnemy, Index, true, Unban);
}
