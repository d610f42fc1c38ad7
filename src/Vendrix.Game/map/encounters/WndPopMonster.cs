using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.UI.Windows;

namespace Vendrix.Map;

/// <summary>
/// The encounter window of a monster, a boss or a map-point fight: the enemy, the rewards a victory brings, and one
/// button that starts the battle. It closes only by that button.
/// </summary>
[Wnd(WndViewFrom.Template, ByName = true)]
public class WndPopMonster : BaseWndSingleton<WndPopMonster, WndPopMonsterMono>
{
    public const string Name = "WndPopMonster";
    public const int FightLabel = 1023;
    public const int MonsterTitle = 700120;
    public const int BossTitle = 700121;
    public const string CardTemplate = "Prefab/UI/CardItemMonsterEasy";
    public const float CardScale = 1.2f;

    public bool isBoss;
    public BattleMonsterData? data;
    public Vector2Int mapIndex;
    public Action? closeCallback;
    public List<RewardData> rewardDatas = new();
    /// <summary>The enemy's card, made under the view's card root on first use and kept.</summary>
    public Panels.CardItemMonster? cardItem;

    /// <summary>Opens the window by name under <paramref name="parent"/> and fills it.</summary>
    public static void Open(Transform? parent, List<RewardData>? rewards, BattleMonsterData? monster, Vector2Int cell, bool boss, Action? close)
    {
        WndUtil.OpenWnd(Name, parent);
        Instance.SetData(rewards, monster, cell, boss, close);
    }

    public override void OnInit(WndPopMonsterMono? view)
    {
        base.OnInit(view);
        if (view == null) return;
        if (view.FightBtn) view.FightBtn!.onClick.AddListener(Fight);
        if (view.RewardPref) view.RewardPref!.gameObject.SetActive(false);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        if (mono != null && mono.FightBtn)
        {
            var label = mono.FightBtn!.GetComponentInChildren<Vendrix.Engine.UI.Text>();
            if (label) label!.text = RefLanguageList.Instance.Get(FightLabel);
        }
    }

    public void SetData(List<RewardData>? rewards, BattleMonsterData? monster, Vector2Int cell, bool boss, Action? close)
    {
        rewardDatas = rewards ?? new List<RewardData>();
        data = monster;
        mapIndex = cell;
        isBoss = boss;
        closeCallback = close;
        Refresh();
    }

    void Refresh()
    {
        var view = mono;
        if (view == null) return;
        ShowCard(view);
        if (view.TitleTxt) view.TitleTxt!.text = RefLanguageList.Instance.Get(isBoss ? BossTitle : MonsterTitle);
        if (view.BossBac) view.BossBac!.SetActive(isBoss);
        if (view.MonsterBac) view.MonsterBac!.SetActive(!isBoss);
        // Cells of an earlier encounter go first, so two encounters never show both reward sets.
        foreach (var cell in view.Rewards)
        {
            if (cell) EngineObject.Destroy(cell.gameObject);
        }
        view.Rewards.Clear();
        if (!view.RewardPref || !view.Grid) return;
        foreach (var reward in rewardDatas)
        {
            var cell = EngineObject.Instantiate(view.RewardPref!, view.Grid);
            cell.transform.localPosition = Vector3.zero;
            cell.transform.localScale = Vector3.one;
            cell.SetData(reward, false, 0, "");
            cell.gameObject.SetActive(true);
            view.Rewards.Add(cell);
        }
    }

    void ShowCard(WndPopMonsterMono view)
    {
        if (!view.ModelRoot || data == null) return;
        if (!cardItem || cardItem!.transform.parent != view.ModelRoot)
        {
            var template = Engine.Assets.Resources.Load<GameObject>(CardTemplate);
            if (template == null) return;
            var go = EngineObject.Instantiate(template, view.ModelRoot);
            go.transform.localScale = Vector3.one;
            go.transform.localPosition = Vector3.zero;
            cardItem = go.GetComponent<Panels.CardItemMonster>();
        }
        if (!cardItem) return;
        cardItem!.gameObject.SetActive(true);
        cardItem.SetData(new FightUnit(data.Id, data.Star, data.Lv, CardType.Monster), null, null, view.ModelRoot, CardScale);
    }

    /// <summary>The only button: into the battle with this cell and monster, then the window closes.</summary>
    public void Fight()
    {
        GameControl.Instance.MapMainToBattle(mapIndex, data != null ? data.Id : 0);
        OnClose();
    }

    public override void OnClose()
    {
        var close = closeCallback;
        closeCallback = null;
        close?.Invoke();
        base.OnClose();
    }
}
