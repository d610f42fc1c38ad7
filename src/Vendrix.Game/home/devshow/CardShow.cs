using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Scenes;

namespace Vendrix.Home;

/// <summary>
/// Develop mode only, for screenshots of the collection screens on the menu scene, with sample records in memory
/// (nothing saved): VENDRIX_UI_SHOW=cards moves to the card page with some cards owned, one of them upgradable;
/// card-detail opens the card window of the first owned unit, skill-detail the skill window of the first skill
/// card; skills moves to the spell page with a skill selected, skills-equip also presses Use and holds the copy
/// half-way to the second slot.
/// </summary>
public sealed class CardShow : Behaviour
{
    const string SceneName = "Main";
    const int OpenAfterFrames = 15;
    public const int SampleGold = 5000;

    string kind = "";
    int frames;
    bool done;

    internal static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (!Application.isDevelop || scene.name != SceneName) return;
        var show = (Environment.GetEnvironmentVariable(Vendrix.UI.DevShow.UiShowcase.ShowVariable) ?? "").Trim();
        if (show is not ("cards" or "card-detail" or "skill-detail" or "skills" or "skills-equip")) return;
        new GameObject("CardShow").AddComponent<CardShow>().kind = show;
    }

    public override void Update()
    {
        if (done || ++frames < OpenAfterFrames) return;
        done = true;
        var deck = Vendrix.Panels.SelectGoToWarPanel.Instance;
        if (deck && deck!.IsOpen) deck.OnClose();
        SampleRecords();
        switch (kind)
        {
            case "cards":
                GoTo(1);
                Messenger.Broadcast(MessengerEvent.RefreshCard);
                break;
            case "card-detail":
                GoTo(1);
                var unit = FirstOwned(true);
                if (unit == null) return;
                WndUtil.OpenWnd("WndCardDetail", MgrMainUI.WindowParent());
                WndCardDetail.Instance.SetData(unit, true);
                break;
            case "skill-detail":
                GoTo(1);
                var skill = RefSkillConfigList.Instance.refList.Find(r => r.ID > CardData.LastUnitCardId);
                if (skill == null) return;
                WndUtil.OpenWnd("WndSkillDetail", MgrMainUI.WindowParent());
                WndSkillDetail.Instance.SetData(skill, true);
                break;
            default:
                ShowSkills(kind == "skills-equip");
                break;
        }
    }

    // Gold to spare, a few more cards owned at different levels, the first owned unit with pieces to upgrade.
    static void SampleRecords()
    {
        PlayerData.Instance.Gold = Math.Max(PlayerData.Instance.Gold, SampleGold);
        var cards = CardData.Instance;
        var added = 0;
        foreach (var row in RefMonsterList.Instance.refList)
        {
            if (row.CastCoin <= 0 || added >= 6) continue;
            var entry = cards.Get(row.ID);
            if (entry.Lv == 0)
            {
                entry.Lv = row.InitialLevel + added % 3;
                cards.Data.Add(entry);
            }
            entry.Num = added == 0 ? 50 : added;
            added++;
        }
    }

    // The spell page with its first owned skill selected; in equip mode, the copy half-way to the second slot.
    static void ShowSkills(bool equip)
    {
        GoTo(3);
        var page = WndSkill.Instance;
        var view = page.mono;
        if (view == null || !view) return;
        var first = page.ItemsActive.FirstOrDefault(item => item && item.gameObject.activeSelf);
        if (first == null) return;
        page.SelectOnClick(first);
        if (!equip) return;
        page.UseOnClick();
        var copy = view.skillItemSelected;
        if (!copy || view.itemSlots.Length < 2) return;
        copy!.transform.position = Vector3.Lerp(copy.transform.position, view.itemSlots[1].transform.position, 0.5f);
    }

    static MonsterData? FirstOwned(bool unit) =>
        RefMonsterList.Instance.refList.Find(r => r.CastCoin > 0 && CardData.Instance.Get(r.ID).Lv > 0);

    static void GoTo(int page)
    {
        var pager = Vendrix.UI.Pager.ScrollPanel.instance;
        if (pager && pager!.lstBtn.Count > page) pager.lstBtn[page].OnClick();
    }
}
