using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;
using Vendrix.Panels;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.DevTools.Template;

/// <summary>
/// Plays the free battle's placement for VENDRIX_BATTLE=free:auto: buys offers while the coins allow (the first
/// affordable each time), closes the offers, waits for the bar to settle, places every card on the right half and
/// starts the battle two seconds later, with a scripted pointer in place of the mouse. As the ghost show it places half the bar and then holds a scripted pointer
/// over the player's half and, 150 frames on, over the enemy's.
/// </summary>
public sealed class FreeBattleAuto : Behaviour
{
    public const int Columns = 5;
    public const float FirstX = 4f;
    public const float RowStep = 4f;
    public const float ColumnStep = 3.6f;
    public const int Slots = 15;
    /// <summary>Frames the blue ghost holds: counted in frames, so a screenshot frame finds it on a slow machine too.</summary>
    public const int GhostHoldFrames = 150;
    public static readonly Vector3 BlueAt = new(10f, 0f, 7f);
    public static readonly Vector3 RedAt = new(-2f, 0f, 7f);

    public const int SettleFrames = 30;

    public bool ghost;
    int step;
    int settled;
    int held;
    float placedAt;
    ScriptedInput? pointer;

    public override void Update()
    {
        var mode = GameMode_NormalBattle.Normal;
        var ui = FightSceneUI.Ins;
        if (mode == null || ui == null) return;
        switch (step)
        {
            case 0:
                if (mode.chosenButtonList.Count == 0) return;
                // The script owns the pointer from here: off the controls, over the enemy's half.
                Hover(RedAt);
                Buy(mode);
                if (mode.chosenButtonList.Count > 0) Press(ui.chooseUnitPanel_closeBtn);
                step = 1;
                return;
            case 1:
                // The bar has settled once the controls took input, off the pointer, for a while on end.
                settled = ui.Enable && !CommonFunction.IsPressOnUIObject() ? settled + 1 : 0;
                if (settled < SettleFrames) return;
                Place(mode, ghost ? (mode.usingButtonList.Count + 1) / 2 : Slots);
                placedAt = EngineTime.time;
                step = ghost ? 4 : 2;
                if (ghost) Hover(BlueAt);
                return;
            case 4:
                if (++held < GhostHoldFrames) return;
                Hover(RedAt);
                enabled = false;
                return;
            case 2:
                if (EngineTime.time - placedAt < DevFreeBattle.StartAfter) return;
                Press(ui.startButton);
                if (mode.battleState == BattleState.Ready) mode.StartBattle();
                step = 3;
                enabled = false;
                return;
        }
    }

    static void Buy(GameMode_NormalBattle mode)
    {
        while (true)
        {
            var offer = mode.chosenButtonList.Find(b => b && b.monsData != null && b.monsData.CastCoin <= mode.coins);
            if (offer == null) return;
            var before = mode.chosenButtonList.Count;
            Press(offer.gameObject);
            if (mode.chosenButtonList.Count == before) return;
        }
    }

    /// <summary>Up to <paramref name="count"/> cards of the bar, each on the next free slot of a 5 x 3 block on the player's half.</summary>
    static void Place(GameMode_NormalBattle mode, int count)
    {
        var slot = 0;
        for (var placed = 0; placed < count && mode.usingButtonList.Count > 0 && slot < Slots;)
        {
            mode.RefreshUsingDemo();
            if (!mode.currentDemoCharacter) return;
            var point = new Vector3(FirstX + RowStep * (slot / Columns), 0f, ColumnStep * (slot % Columns - (Columns - 1) / 2f));
            slot++;
            mode.currentDemoCharacter!.transform.position = point;
            var before = mode.usingButtonList.Count;
            mode.placeUnit(point);
            if (mode.usingButtonList.Count < before) placed++;
        }
        mode.RefreshUsingDemo();
    }

    /// <summary>The pointer, scripted from now on, over a ground point.</summary>
    void Hover(Vector3 ground)
    {
        var cam = Camera.main;
        if (cam == null) return;
        pointer ??= ScriptedInput.Install();
        var p = cam.WorldToScreenPoint(ground);
        pointer.MoveMouse(p.x, p.y);
    }

    static void Press(GameObject? go)
    {
        if (!go) return;
        var button = go!.GetComponent<Button>();
        if (button) button!.onClick.Invoke();
    }
}
