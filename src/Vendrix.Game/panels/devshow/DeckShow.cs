using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Scenes;
using Vendrix.Home;

namespace Vendrix.Panels;

/// <summary>
/// Develop mode only, for screenshots of the card panels on the menu scene: VENDRIX_UI_SHOW=deck (the deck panel
/// at chapter 1 with two cards in it), deck-swap (a full deck with a swap under way), army (the home army overview
/// with cards of stars 1 to 3 and damaged HP) or pick (the first offer of the pick of one of three).
/// </summary>
public sealed class DeckShow : Behaviour
{
    const string SceneName = "Main";
    const int OpenAfterFrames = 15;

    string kind = "";
    int frames;
    bool done;

    internal static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (!Application.isDevelop || scene.name != SceneName) return;
        var show = Environment.GetEnvironmentVariable(Vendrix.UI.DevShow.UiShowcase.ShowVariable);
        if (show is not ("deck" or "deck-swap" or "army" or "pick")) return;
        new GameObject("DeckShow").AddComponent<DeckShow>().kind = show;
    }

    /// <summary>Puts the first owned cards into the deck while it has fewer than <paramref name="count"/>.</summary>
    public static void FillDeck(int count = 1)
    {
        var deck = PrepareWarData.Instance;
        foreach (var info in CardData.Instance.Data)
        {
            if (deck.PrepareCards.Count >= Math.Min(count, GameControl.Instance.MaxGoToWarCount)) return;
            if (info.Lv <= 0 || deck.PrepareCards.Exists(c => c.CardId == info.Id)) continue;
            deck.AddDataAndSave(info.Id);
        }
    }

    public override void Update()
    {
        if (done || ++frames < OpenAfterFrames) return;
        done = true;
        switch (kind)
        {
            case "deck":
                ShowDeck(2);
                break;
            case "deck-swap":
                ShowSwap();
                break;
            case "army":
                ShowArmy();
                break;
            case "pick":
                ShowPick();
                break;
        }
    }

    static SelectGoToWarPanel? ShowDeck(int cards)
    {
        FillDeck(cards);
        var panel = SelectGoToWarPanel.Instance;
        if (!panel) return null;
        if (!panel!.IsOpen) panel.OnOpen();
        return panel;
    }

    static void ShowSwap()
    {
        var panel = ShowDeck(8);
        if (!panel) return;
        var spare = panel!.Items.Find(t => !PrepareWarData.Instance.PrepareCards.Exists(c => c.CardId == t.dataId));
        if (spare) Messenger<int>.Broadcast(MessengerEvent.SWAP_GO_TO_WAR, spare!.dataId);
    }

    static List<FightUnit> SampleArmy()
    {
        var run = FightData.Instance;
        if (run.Units.Count + run.UnitBag.Count > 0) return run.AllUnits;
        var star = 1;
        foreach (var row in RefMonsterList.Instance.refList)
        {
            if (row.CastCoin <= 0) continue;
            var card = new FightUnit(row.ID, star, Math.Max(1, CardData.Instance.Get(row.ID).Lv), CardType.Monster);
            // Every other card has lost part of its HP.
            if (star != 2 && card.HPs.Count > 0) card.HPs[0] *= 0.3f;
            (star == 3 ? run.Units : run.UnitBag).Add(card);
            star = star % 3 + 1;
            if (run.Units.Count + run.UnitBag.Count >= 7) break;
        }
        foreach (var row in RefSkillConfigList.Instance.refList)
        {
            if (row.ID <= CardData.LastUnitCardId) continue;
            run.UnitBag.Add(new FightUnit(row.ID, 1, Math.Max(1, CardData.Instance.Get(row.ID).Lv), CardType.Skill));
            break;
        }
        return run.AllUnits;
    }

    static void CloseDeck()
    {
        var deck = SelectGoToWarPanel.Instance;
        if (deck && deck!.IsOpen) deck.OnClose();
    }

    static void ShowArmy()
    {
        CloseDeck();
        SampleArmy();
        var home = WndNewMainMono.Panels;
        if (home == null) return;
        var army = home.AllAliveCardPanel;
        if (army) army!.OnOpen(null, "", null, true, false);
    }

    static void ShowPick()
    {
        CloseDeck();
        var home = WndNewMainMono.Panels;
        if (home == null) return;
        var pick = home.SelectCardPanel;
        if (pick) pick!.OnOpen(null);
    }
}
