/*
 * Fills the partial hooks that the unit's life code calls at spawn, battle start and death. The
 * hpItem field carries the pooled bar between these steps, and while it is empty, showing,
 * refilling and releasing do nothing. Floating numbers go through their own manager and need no
 * bar.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Panels;

namespace Vendrix.Battle;

// The unit's HP bar and developer floating numbers.
public partial class Unit
{
    public const string HpCanvasTag = "FightHpCanvas";
    public const string HpRootTag = "FightHpRoot";

    public HpItem? hpItem;

    partial void AttachHud()
    {
        if (!FightSceneUI.Ins) return;
        var pool = GamePool.Ins;
        if (!pool) return;
        var parent = HudRoot();
        if (parent == null) return;
        var go = pool!.GetGO(HpItem.ResName, false, GamePool.PoolType.Prefab);
        if (go == null) return;
        go.transform.SetParent(parent, false);
        go.transform.localScale = Vector3One;
        hpItem = go.GetComponent<HpItem>();
        if (hpItem) hpItem!.Init(this, HudCanvas());
    }

    partial void ShowHud()
    {
        if (hpItem) hpItem!.SetActive(true);
    }

    partial void RefreshHpBar(bool needShine)
    {
        if (!hpItem) return;
        var max = unitProperty.maxHp;
        // A maximum of 0 or less gives an empty bar instead of a division by zero; 30 of 120 gives
        // 0.25.
        hpItem!.SetValue(max <= 0f ? 0f : unitProperty.curHp / max, needShine);
    }

    partial void ReleaseHud()
    {
        if (hpItem) hpItem!.Recycle();
        // Dropped so that later HP changes cannot drive a bar this unit has given up.
        hpItem = null;
    }

    partial void ShowFloatingBlood(int damage)
    {
        var manager = FloatingBloodManager.Instance;
        if (manager == null || !manager.FlagOf(UnitType)) return;
        var anchor = hpPoint ? hpPoint! : transform;
        // The sign flips: a hit of 30 is passed as -30, a heal of -20 as 20.
        manager.Show(anchor.gameObject, UnitType == UnitType.Player, -damage);
    }

    static readonly Engine.Mathematics.Vector3 Vector3One = Engine.Mathematics.Vector3.one;

    static Transform? HudRoot()
    {
        var tagged = GameObject.FindWithTag(HpRootTag);
        if (tagged) return tagged!.transform;
        var ui = FightSceneUI.Ins;
        return ui == null ? null : ui.hpUIRoot;
    }

    static Canvas? HudCanvas()
    {
        var tagged = GameObject.FindWithTag(HpCanvasTag);
        return tagged ? tagged!.GetComponent<Canvas>() : null;
    }
}
