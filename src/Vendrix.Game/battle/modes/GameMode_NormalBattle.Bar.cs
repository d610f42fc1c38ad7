using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;
using Vendrix.Framework;

namespace Vendrix.Battle;

// The offers, the bar of unit buttons, the merge of three equal buttons, the bar order and the ghost.
public partial class GameMode_NormalBattle
{
    public const float MergeFlight = 0.3f;
    public const int MergeStarDelayMs = 400;
    public const int SortDelayMs = 450;
    public const int AfterSortDelayMs = 100;
    public const string CardAtlas = "Card_Atlas";
    public static readonly Vector3 TileScale = new(2f, 0.1f, 2f);

    /// <summary>An offer for the monster; a click buys it when the coins allow.</summary>
    public void SetChooseButton(int monsID)
    {
        var ui = UI;
        var parent = ui == null ? null : ui.chooseUnitPanel_root ? ui.chooseUnitPanel_root : ui.chooseUnitPanel;
        var item = NewButton(monsID, 1, parent);
        if (item == null) return;
        OnClick(item, () => OnChooseClick(item));
        chosenButtonList.Add(item);
    }

    void OnChooseClick(UnitButton_Item item)
    {
        if (!item || item.monsData == null || coins < item.monsData.CastCoin) return;
        SetUsingButton(item.monsData.ID, 1, 0, true);
        RemoveChooseButton(item);
        if (chosenButtonList.Count == 0) CheckButtonUpdate(true);
    }

    /// <summary>A bar button for the card, paid from the coins; a card id of 0 takes a new one.</summary>
    public void SetUsingButton(int monsid, int star, int cardid, bool needRecord)
    {
        var ui = UI;
        var item = NewButton(monsid, star, ui == null ? null : ui.characterPanel);
        if (item == null) return;
        coins -= item.monsData!.CastCoin;
        OnClick(item, () => SelectTroop(item));
        item.CardID = cardid != 0 ? cardid : RoomDataManager.CardIDNow;
        if (needRecord)
        {
            var records = GlobalRunningDataManager.Ins;
            if (records) records!.AddUnitCardRecord(new UnitCardRecord { cardID = item.CardID, starNum = star, monsterData = item.monsData });
        }
        usingButtonList.Add(item);
    }

    /// <summary>A button from the fight scene UI's template under the parent, showing the monster at the star.</summary>
    UnitButton_Item? NewButton(int monsID, int star, GameObject? parent)
    {
        if (!monDataDic.TryGetValue(monsID, out var row))
        {
            Log.Warning("free placement: no monster row " + monsID + ", no button");
            return null;
        }
        var ui = UI;
        if (ui == null || !ui.button || !parent)
        {
            Log.Warning("free placement: the scene has no unit button template or panel");
            return null;
        }
        var go = Instantiate(ui.button!, parent!.transform);
        go.SetActive(true);
        go.name = row.LocalName;
        var item = go.GetComponent<UnitButton_Item>();
        if (item == null)
        {
            Log.Warning("free placement: the unit button template has no UnitButton_Item");
            Destroy(go);
            return null;
        }
        item.Init(row);
        item.quality = row.Quality;
        item.icon.SetSprite(CardAtlas, row.HeadIconName);
        item.SetStar(star);
        if (item.castCoinTxt) item.castCoinTxt!.text = row.CastCoin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (item.castTimesTxt) item.castTimesTxt!.text = "";
        item.SetSelectState(false);
        return item;
    }

    static void OnClick(UnitButton_Item item, Action act)
    {
        var click = item.GetComponent<Button>();
        if (click) click!.onClick.AddListener(() => act());
    }

    public void RemoveUsingButton(UnitButton_Item? button)
    {
        if (!button) return;
        var records = GlobalRunningDataManager.Ins;
        if (records) records!.RemoveUnitCardRecord(button!.CardID);
        usingButtonList.Remove(button!);
        Destroy(button!.gameObject);
    }

    public void RemoveChooseButton(UnitButton_Item button)
    {
        chosenButtonList.Remove(button);
        if (button) Destroy(button.gameObject);
    }

    /// <summary>
    /// Merges the first three equal buttons of the bar (the later two fly onto the first, whose star rises 0.4 s
    /// later, and the check runs again), or sorts the bar when there are none.
    /// </summary>
    public void CheckButtonUpdate(bool firstTime)
    {
        var ui = UI;
        if (ui != null) ui.Enable = false;
        CloseChoosePanel(true);
        usingButtonList.RemoveAll(b => !b);
        var count = usingButtonList.Count;
        var spacing = count >= 3 ? usingButtonList[0].transform.localPosition.x - usingButtonList[1].transform.localPosition.x : 0f;
        for (var i = 0; i < count - 2; i++)
        {
            var first = usingButtonList[i];
            var p = -1;
            for (var j = i + 1; j < count; j++)
            {
                if (!usingButtonList[j].SameCard(first)) continue;
                if (p < 0)
                {
                    p = j;
                    continue;
                }
                Merge(first, p, j, spacing);
                return;
            }
        }
        if (firstTime) SortUsingButtons();
        else Later(SortDelayMs, SortUsingButtons);
    }

    void Merge(UnitButton_Item first, int p, int q, float spacing)
    {
        var second = usingButtonList[p];
        var third = usingButtonList[q];
        FlyOnto(second, first);
        FlyOnto(third, first);
        Later(MergeStarDelayMs, () =>
        {
            if (!first) return;
            first.SetStar(first.starNum + 1);
            var records = GlobalRunningDataManager.Ins;
            if (records && records!.unitCardRecords.TryGetValue(first.CardID, out var record)) record.starNum = first.starNum;
            CheckButtonUpdate(false);
        });
        for (var k = p + 1; k < usingButtonList.Count; k++)
        {
            if (k == q) continue;
            var t = usingButtonList[k].transform;
            t.LocalMoveXTo(t.localPosition.x + (k < q ? spacing : 2f * spacing), MergeFlight);
        }
        var cards = GlobalRunningDataManager.Ins;
        if (cards)
        {
            cards!.RemoveUnitCardRecord(second.CardID);
            cards.RemoveUnitCardRecord(third.CardID);
        }
        usingButtonList.Remove(second);
        usingButtonList.Remove(third);
    }

    static void FlyOnto(UnitButton_Item button, UnitButton_Item target)
        => button.transform.MoveTo(target.transform.position, MergeFlight).OnComplete(() =>
        {
            if (button) Destroy(button.gameObject);
        });

    /// <summary>Star, then quality, then price, each higher first.</summary>
    public static int BarOrder(UnitButton_Item a, UnitButton_Item b)
    {
        if (a.starNum != b.starNum) return b.starNum.CompareTo(a.starNum);
        if (a.quality != b.quality) return b.quality.CompareTo(a.quality);
        return Price(b).CompareTo(Price(a));
    }

    static int Price(UnitButton_Item button) => button.monsData == null ? 0 : button.monsData.CastCoin;

    /// <summary>Sorts the bar; 100 ms later the buttons take that order, the ghost follows and the UI takes input again.</summary>
    public void SortUsingButtons()
    {
        var sorted = new List<UnitButton_Item>(usingButtonList);
        sorted.RemoveAll(b => !b);
        sorted.Sort(BarOrder);
        Later(AfterSortDelayMs, () =>
        {
            foreach (var button in sorted)
            {
                if (button) button.transform.SetAsLastSibling();
            }
            // A button added meanwhile keeps its place after the sorted ones.
            foreach (var button in usingButtonList)
            {
                if (!sorted.Contains(button)) sorted.Add(button);
            }
            sorted.RemoveAll(b => !b);
            usingButtonList = sorted;
            if (!erasing) RefreshUsingDemo();
            var ui = UI;
            if (ui != null) ui.Enable = true;
        });
    }

    /// <summary>Selects the bar's first button and shows its ghost; with an empty bar there is no ghost.</summary>
    public void RefreshUsingDemo()
    {
        usingButtonList.RemoveAll(b => !b);
        if (usingButtonList.Count == 0)
        {
            selectedItem = null;
            DestroyGhost();
            return;
        }
        foreach (var button in usingButtonList) button.SetSelectState(false);
        selectedItem = usingButtonList[0];
        selectedItem.SetSelectState(true);
        changeDemo();
    }

    /// <summary>A new ghost of the selected card: its models parked and see-through, on a blue tile.</summary>
    public void changeDemo()
    {
        DestroyGhost();
        if (!selectedItem || selectedItem!.monsData == null) return;
        var demo = new GameObject("demo") { tag = "Untagged" };
        demoGroup = demo.AddComponent<UnitGroup_Normal>();
        demoGroup.Create(selectedItem.monsData.ID, selectedItem.starNum, null);
        demoGroup.DisableAll();
        var tile = newTile(TileBlue);
        if (tile) tile!.transform.SetParent(demo.transform, false);
        tileRed = false;
        updateRotation(demo);
        currentDemoCharacter = demo;
    }

    /// <summary>A copy of the indicator template in the colour; the erase marker loses its first child.</summary>
    public GameObject? newTile(Color colour)
    {
        var ui = UI;
        if (ui == null || !ui.indicator)
        {
            Log.Warning("free placement: the scene has no indicator template");
            return null;
        }
        var tile = Instantiate(ui.indicator!);
        tile.SetActive(true);
        tile.transform.localScale = TileScale;
        Tint(tile, colour);
        if (erasing && tile.transform.childCount > 0) DestroyImmediate(tile.transform.GetChild(0).gameObject);
        return tile;
    }

    void DestroyGhost()
    {
        if (demoGroup)
        {
            demoGroup!.Clear();
            Destroy(demoGroup.gameObject);
        }
        demoGroup = null;
        if (currentDemoCharacter) Destroy(currentDemoCharacter!);
        currentDemoCharacter = null;
    }

    /// <summary>Runs the step after the delay on the scene timers (wall-clock, so a paused game still merges).</summary>
    static void Later(int ms, Action step)
    {
        var timers = TimerSystem.Inst;
        if (timers == null)
        {
            step();
            return;
        }
        timers.AddTimer(ms, () => step(), false);
    }
}
