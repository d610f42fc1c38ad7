/*
 * Waits out a delay, then does its real work in End: it takes a clock from the pool, hangs it
 * under the fight UI and starts it. Start ends the part at once when there is no delay, otherwise
 * Action counts down to the same End. From ClockStart on, ClockItem runs the countdown and
 * recycles itself, so no reference to it is kept here.
 */
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Panels;
using Vendrix.Skills.Model;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Parts;

/// <summary>Puts a countdown clock over a battlefield point after a delay in frame time; the clock then lives on its own.</summary>
public class SkillPart_AddClockItem : SkillPartBase
{
    public const string ClockResource = "ClockItem";
    public const string HpRootTag = "FightHpRoot";
    public const string HpCanvasTag = "FightHpCanvas";

    public float delayTime;
    public float clockTime;
    public Vector3 tarPos;

    public SkillPart_AddClockItem(SkillGroupBase _belongGroup, SkillPartConditionBase condition, Vector3 _tarPos, float _clockTime, float _delaytime)
        : base(_belongGroup, condition)
    {
        tarPos = _tarPos;
        clockTime = _clockTime;
        delayTime = _delaytime;
    }

    public override void Start()
    {
        if (delayTime <= 0f) End();
    }

    public override void Action()
    {
        if (CountDown(ref delayTime, FrameTime)) End();
    }

    public override void End()
    {
        // End creates the clock, so a part that has already ended must leave here or a second
        // clock would appear.
        if (partState == SkillPartState.End) return;
        base.End();
        var pool = GamePool.Ins;
        var go = pool == null ? null : pool.GetGO(ClockResource, true, GamePool.PoolType.Prefab);
        if (go == null) return;
        var ui = FightSceneUI.Ins;
        Transform? root = ui != null && ui.hpUIRoot != null ? ui.hpUIRoot : null;
        // The tagged object is only searched for when the fight UI gives no root; if that fails
        // too, root stays null and the clock gets no parent.
        if (root == null)
        {
            var tagged = GameObject.FindWithTag(HpRootTag);
            if (tagged != null) root = tagged.transform;
        }
        var t = go.transform;
        t.SetParent(root, false);
        t.localScale = Vector3.one * 0.5f;
        var canvasObject = GameObject.FindWithTag(HpCanvasTag);
        var canvas = canvasObject == null ? null : canvasObject.GetComponent<Canvas>();
        if (canvas != null)
        {
            var point = CommonFunction.WorldPointToUIPoint(canvas, tarPos);
            // Set after parenting because it is a local position, 20 units below the converted
            // point; without a canvas the clock keeps the local position it had.
            t.localPosition = new Vector3(point.x, point.y - 20f, 0f);
        }
        var clock = go.GetComponent<ClockItem>();
        var caster = Caster;
        // Without a caster the clock takes the player colour.
        if (clock != null) clock.ClockStart(clockTime, caster == null ? UnitType.Player : caster.UnitType);
    }
}
