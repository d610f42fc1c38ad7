/*
 * Shows one deck slot in one of three states: filled, locked or empty. SetData looks up the deck
 * entry by slot index and RefresuUI draws the state, creating the card object when needed and
 * destroying it when the slot has no card. A tap on the card opens the pop-up, except while the
 * slot shakes during a swap, when it goes to the callback given to StartShake.
 */
using Vendrix.Battle;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Panels;

/// <summary>One deck slot: its card, an empty look, or a lock naming the chapter that opens it.</summary>
public class GoToWarCardItem : Behaviour
{
    public const int LockText = 40052;
    public const float CardY = -102f;
    public const float CardScale = 0.7f;

    public int index;
    public GameObject? Lock;
    public Text? LockTxt;
    public GameObject? Empty;
    public PrepareCard? data;
    public BaseCardItemUI? cardItem;
    public GoToWarCards? manager;
    public bool shaking;
    public Action<BaseCardItemUI>? shakeClickCallback;
    bool lockBound;

    public PrepareCard? Data => data;

    public override void OnEnable()
    {
        // OnEnable runs at each activation, so the flag keeps the empty click handler from being
        // bound again.
        if (lockBound || !Lock) return;
        lockBound = true;
        Lock.SetClickEvent(() => { });
    }

    public void SetData(int index, GoToWarCards manager)
    {
        this.index = index;
        this.manager = manager;
        StopShake();
        // Matches the entry's own Index, not its position in the list; null means that no card is
        // in this slot.
        data = PrepareWarData.Instance.PrepareCards.Find(c => c.Index == index);
        RefresuUI();
    }

    public void RefresuUI()
    {
        if (data != null && data.CardId != 0)
        {
            if (!cardItem)
            {
                var template = Resources.Load<GameObject>(SelectGoToWarPanel.TileTemplate);
                if (template == null) return;
                var go = Instantiate(template, transform);
                go.transform.localPosition = new Vector3(0f, CardY, 0f);
                go.transform.localScale = Vector3.one;
                cardItem = go.GetComponent<BaseCardItemUI>();
            }
            cardItem!.SetData(data.CardId, Invoke_Click, cardItem, transform, CardScale);
            if (Lock) Lock!.SetActive(false);
            if (Empty) Empty!.SetActive(false);
            return;
        }
        if (cardItem)
        {
            DestroyImmediate(cardItem!.gameObject);
            // Cleared so that the next card put into this slot creates a new object.
            cardItem = null;
        }
        var hub = GameControl.Instance;
        // The index starts at 0: with a limit of 4, slots 0 to 3 are open and slot 4 is the first
        // locked one.
        if (index >= hub.MaxGoToWarCount)
        {
            if (Lock) Lock!.SetActive(true);
            if (Empty) Empty!.SetActive(false);
            for (var chapter = 1; chapter < hub.MaxChapterId; chapter++)
            {
                // Looks for the chapter whose slot count just reaches this slot: index 4 needs a
                // count of 5. The first match is the earliest chapter and ends the search.
                if (hub.GetGoToWarCount(chapter) != index + 1) continue;
                if (LockTxt) LockTxt!.text = RefLanguageList.Instance.Get(LockText, chapter);
                break;
            }
            return;
        }
        if (Empty) Empty!.SetActive(true);
        if (Lock) Lock!.SetActive(false);
    }

    public void StartShake(Action<BaseCardItemUI> shakeClickCallback)
    {
        this.shakeClickCallback = shakeClickCallback;
        shaking = true;
        BaseEasyCardItem.StartShake(transform);
    }

    public void StopShake()
    {
        BaseEasyCardItem.StopShake(transform);
        shaking = false;
    }

    void Invoke_Click(object? obj)
    {
        if (shaking)
        {
            // After a swap target is chosen the callback is null while the slot still shakes, so
            // further taps are swallowed here.
            if (shakeClickCallback != null && cardItem) shakeClickCallback(cardItem!);
            return;
        }
        if (cardItem) SelectGoToWarPanel.OpenPopFor(cardItem!);
    }
}
