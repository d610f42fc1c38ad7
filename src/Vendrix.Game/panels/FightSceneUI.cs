using Vendrix.Battle;
using Vendrix.Engine.Core;

namespace Vendrix.Panels;

/// <summary>
/// The fight scene's UI root, least form: the shared instance, the HP bars' parent and the card move of a dead
/// unit. The stage loop, placement, result and revive come with the fight scene UI.
/// </summary>
public class FightSceneUI : Behaviour
{
    static FightSceneUI? _ins;

    public Transform? hpUIRoot;

    public static FightSceneUI? Ins => _ins ? _ins : null;

    public override void Awake()
    {
        if (Ins == null) _ins = this;
    }

    public override void OnDestroy()
    {
        if (_ins == this) _ins = null;
    }

    /// <summary>Moves a dead grid card to the cemetery and records it in the day's cemetery list.</summary>
    public void MoveTeamToCemetery(int uid)
        => FightData.Instance.TeamToCemetery(uid, card => GameModel.Instance.AddToCemeteryEveryDay(card));

    internal static void ResetForTests() => _ins = null;
}
