using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Storage;
using Vendrix.Engine.UI;
using Vendrix.Home;
using Vendrix.Map;

namespace Vendrix.Battle;

// The run reset, the random bonus offer and the tutorial's click ban.
public partial class GameControl
{
    /// <summary>The penultimate cell of the hero's last walk into an encounter; the hero's walk writes it.</summary>
    public Vector2Int ToBattleLastSecondStep;

    /// <summary>The bonus offer window the map opens with a drawn bonus.</summary>
    public const string GameEventWindow = "WndGameEvent";

    /// <summary>The offer draws among bonus rows whose id is below this.</summary>
    public const int OfferedBonusIdLimit = 4;

    /// <summary>
    /// Ends a run: the hero's run flags, the map bans, the run record, the run model and the run bonuses start over,
    /// then the chapter's map data and the reward fly-ins. The records are written together, the hero's flags with
    /// them: a process ending half-way must not keep a taken deck over a run without cards.
    /// </summary>
    public void ResetGameData() => Prefs.Batch(() =>
    {
        var role = MapRoleData.Instance;
        role.FirstRandomCard = true;
        role.HasPopGoToWarPanel = false;
        role.Save();
        banMapOperating = false;
        OldMapCameraPos = 0f;
        // The bonuses save the run record as they go, so they end before the record is dropped.
        GameEventManager.Instance.Clear();
        FightData.Instance.Clear();
        GameModel.Instance.Reset();
        BattleResultType = BattleResultType.None;
        ClearChapterMapData();
        ResetFlying();
    });

    /// <summary>The chapter map's part of the run reset; the chapter map fills it.</summary>
    partial void ClearChapterMapData();

    /// <summary>Offers a random bonus, at once or when the hub's speech bubble with text <paramref name="descript"/> closes.</summary>
    public void OpenAndRandomGameEvent(bool paopaoTalk, int descript, Action? closeCallback, Transform? parent)
    {
        if (!paopaoTalk)
        {
            openAndRandomGameEvent(closeCallback, parent);
            return;
        }
        EventPaoPaoTalk(descript, () => openAndRandomGameEvent(closeCallback, parent), true);
    }

    /// <summary>Draws one of the offered bonus rows and opens the offer window with it.</summary>
    public void openAndRandomGameEvent(Action? closeCallback, Transform? parent)
    {
        var rows = RefGameEventConfigList.Instance.refList.FindAll(row => row.ID < OfferedBonusIdLimit);
        if (rows.Count == 0)
        {
            Log.Warning("no run bonus row below id " + OfferedBonusIdLimit + " to offer");
            closeCallback?.Invoke();
            return;
        }
        var row = rows[EngineRandom.Range(0, rows.Count)];
        WndUtil.OpenWnd(GameEventWindow, parent);
        OfferBonus(row.ID, closeCallback);
    }

    /// <summary>Hands the drawn bonus to the offer window; the map's offer window points this at itself.</summary>
    public Action<int, Action?> OfferBonus = (id, callback) => WndGameEvent.Instance.SetData(id, callback);

    /// <summary>The tutorial's lock: no UI receiver under the menu root answers, and only one map cell may be clicked.</summary>
    public void BanGameClick(Vector2Int gridIndex)
    {
        SetMenuRaycasts(false);
        GuideMapGrid = gridIndex;
        banMapSliding = true;
    }

    public void AllowGameClick()
    {
        SetMenuRaycasts(true);
        GuideMapGrid = new Vector2Int(-1, -1);
        banMapSliding = false;
    }

    // Only the receivers the ban turned off are turned on again: labels that never took clicks stay as they were.
    readonly List<Graphic> bannedRaycasts = new();

    void SetMenuRaycasts(bool on)
    {
        if (on)
        {
            foreach (var graphic in bannedRaycasts)
            {
                if (graphic) graphic.raycastTarget = true;
            }
            bannedRaycasts.Clear();
            return;
        }
        var root = MgrMainUI.Ins;
        if (root == null) return;
        foreach (var graphic in root.GetComponentsInChildren<Graphic>(true))
        {
            if (!graphic.raycastTarget) continue;
            graphic.raycastTarget = false;
            bannedRaycasts.Add(graphic);
        }
    }
}
