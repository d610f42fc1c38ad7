/*
 * Plays the swap that replaces a deck card when the deck is full. OnSwap answers the broadcast
 * from the pop-up: it copies the chosen tile, fades the grid out and sets the filled slots
 * shaking. A tap on one of them runs SwapInto, which restores the panel and flies the copy to that
 * slot. The deck is written only in Arrive, when the copy lands.
 */
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;

namespace Vendrix.Panels;

// The swap on a full deck: the chosen card flies to the middle, the deck cards shake, and the tapped one is replaced.
public partial class SelectGoToWarPanel
{
    public const float CenterY = -509f;
    public const float FadeTime = 0.3f;
    public const float ToCentreTime = 0.4f;
    public const float ToSlotTime = 0.35f;
    public const float ScrollTime = 0.5f;

    /// <summary>The copy flying during a swap; none otherwise.</summary>
    public GameObject? swapCopy;

    void OnSwap(int cardId)
    {
        var source = TileOf(cardId);
        if (!source) return;
        if (Title && scrollRect && viewPointTransform && contentTransform)
            CommonFunction.CenterOnItem(Title!, scrollRect!, viewPointTransform!, contentTransform!, ScrollTime, null, Ease.OutCubic, 0f);
        var copy = Instantiate(source!.gameObject, transform);
        var copyRect = copy.GetComponent<RectTransform>()!;
        var layout = copy.GetComponent<LayoutElement>();
        if (!layout) layout = copy.AddComponent<LayoutElement>();
        // Keeps a layout group on the parent from repositioning the copy while it is tweened.
        layout!.ignoreLayout = true;
        // Centred anchors make the later anchored target an offset from the parent's centre.
        // Changing them can shift the copy, so its world position is set afterwards.
        copyRect.anchorMin = copyRect.anchorMax = new Vector2(0.5f, 0.5f);
        copy.transform.position = source.transform.position;
        copy.transform.localScale = Vector3.one;
        // Passing true keeps the world position, so the copy does not jump when it changes parent.
        if (CloneRoot) copy.transform.SetParent(CloneRoot, true);
        swapCopy = copy;
        if (btnSort) btnSort!.SetActive(false);
        if (BtnRoot) BtnRoot!.SetActive(false);
        if (TxtCloneTip)
        {
            TxtCloneTip!.gameObject.SetActive(true);
            TxtCloneTip.color = new Color(1f, 1f, 1f, 0f);
            TxtCloneTip.FadeTo(1f, FadeTime);
        }
        if (scrollRect) scrollRect!.enabled = false;
        if (Actives)
        {
            // A faded grid takes no taps, so no second swap can start under the first.
            Actives!.blocksRaycasts = false;
            Actives.interactable = false;
            Actives.FadeTo(0f, FadeTime);
        }
        centerPos = new Vector3(0f, CenterY, 0f);
        copyRect.AnchorPosTo(new Vector2(centerPos.x, centerPos.y), ToCentreTime);
        if (!GoToWarCards) return;
        foreach (var slot in GoToWarCards!.Items)
        {
            var entry = slot.Data;
            // Empty and locked slots are left out, so only a slot with a card can be chosen.
            if (entry == null || entry.CardId == 0) continue;
            // Each callback captures its own entry and slot, so SwapInto knows which deck index to
            // overwrite.
            slot.StartShake(target => SwapInto(entry, slot, target, source, cardId));
        }
    }

    void SwapInto(PrepareCard entry, GoToWarCardItem slot, BaseCardItemUI target, BaseCardItemUI source, int cardId)
    {
        if (scrollRect) scrollRect!.enabled = true;
        if (target.Root) target.Root!.SetActive(false);
        // Read now because Arrive shows the new card in this target before it looks up the old
        // card's tile.
        var replaced = target.dataId;
        // The new card's grid tile is parked with the other deck cards, not destroyed, so that it
        // can return to the grid later.
        if (PreprareCardsRoot) source.transform.SetParent(PreprareCardsRoot, false);
        if (Actives)
        {
            Actives!.FadeTo(1f, FadeTime).OnComplete(() =>
            {
                if (!Actives) return;
                Actives!.blocksRaycasts = true;
                Actives.interactable = true;
            });
        }
        if (btnSort) btnSort!.SetActive(true);
        if (BtnRoot) BtnRoot!.SetActive(true);
        if (TxtCloneTip) TxtCloneTip!.gameObject.SetActive(false);
        if (GoToWarCards)
        {
            // Only one tap finishes the swap.
            foreach (var other in GoToWarCards!.Items) other.shakeClickCallback = null;
        }
        // Arrive works on this local reference, so it destroys the copy of this swap whatever the
        // field holds by then.
        var copy = swapCopy;
        void Arrive()
        {
            if (copy) Destroy(copy!);
            swapCopy = null;
            if (target && target.Root) target.Root!.SetActive(true);
            PrepareWarData.Instance.SetDataAndSave(entry.Index, cardId);
            if (target) target.ShowCard(cardId);
            if (GoToWarCards)
            {
                foreach (var other in GoToWarCards!.Items) other.StopShake();
            }
            // The replaced card is no longer in the deck, so its parked tile goes back into the
            // grid.
            var back = TileOf(replaced);
            if (back && gridActive) back!.transform.SetParent(gridActive, false);
        }
        if (copy) copy!.transform.MoveTo(target.transform.position, ToSlotTime).OnComplete(Arrive);
        else Arrive();
    }
}
