/*
 * Plays the strip's animations for gained, upgraded, healed and damaged cards, and calls back when
 * they end. RefreshByResult either flies a new card in or runs an upgrade, which slides to the
 * card, plays the burst and only then writes the new data. Upgrade bursts and single-card effects
 * each keep one pending callback and a playing flag, so a new start replaces the callback still
 * waiting. The heal and damage entry points refresh the strip first and then play on one card or
 * on all unit cards.
 */
using Olvek.Timer;
using Vendrix.Battle;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;

namespace Vendrix.Panels;

// The animations of the strip: a gained card flying in or combining, the upgrade burst, heals and damage.
[WndPanel(Vendrix.Home.WndNewMainMono.ArmyTemplate)]
public partial class AllAliveCardPanel
{
    /// <summary>Shows what a gained card did (the codes of the hub's card gain); the card carries its final star.</summary>
    public void RefreshByResult(int result, FightUnit changedUnit)
    {
        // Code 0 adds a card, 1 and 2 raise an existing card by one star, and 3 and 4 also use up
        // a card two stars below the result. Other codes change nothing.
        switch (result)
        {
            case 0:
                FlyIn(changedUnit);
                break;
            case 1:
            case 2:
            {
                // The unit already has its final star, so the widget still on the strip is found
                // one star lower: a result of star 2 looks for the star 1 card.
                var item = FindItemByIdAndStar(changedUnit.Id, changedUnit.Star - 1);
                if (!item) return;
                // For a final star of 3, the star 2 card is the one upgraded and a star 1 card
                // leaves the strip. A final star of 2 removes nothing here.
                if (changedUnit.Star == 3) RemoveItem(FindItemByIdAndStar(changedUnit.Id, 1));
                UpgradeSequence(item!, changedUnit);
                break;
            }
            case 3:
            case 4:
            {
                // With a final star of 3, this removes the star 1 card and the next lookup finds
                // the star 2 card to upgrade. The removal happens even if that lookup then finds
                // nothing.
                RemoveItem(FindItemByIdAndStar(changedUnit.Id, changedUnit.Star - 2));
                var item = FindItemByIdAndStar(changedUnit.Id, changedUnit.Star - 1);
                if (!item) return;
                UpgradeSequence(item!, changedUnit);
                break;
            }
        }
    }

    void FlyIn(FightUnit changedUnit)
    {
        // The refresh comes first so that the strip can hold a widget for the new uid before it is
        // looked up.
        Refresh();
        var item = FindItemByUId(changedUnit.uid);
        if (!item) return;
        // Hidden until the delay ends, otherwise the card would be seen in its slot before flying
        // there.
        if (item!.Offset) item.Offset!.SetActive(false);
        TimerManager.Instance.Excute(FlyInDelay, () =>
        {
            // The widget may have been destroyed during the delay, so it is tested again.
            if (!item) return;
            if (item.Offset) item.Offset!.SetActive(true);
            var root = item.Root;
            if (root)
            {
                // The tapped card's position is in canvas space; the card starts there, in its own parent's space.
                var parent = root!.transform.parent;
                var start = parent ? parent!.InverseTransformPoint(GameModel.Instance.ClickModelPos) : GameModel.Instance.ClickModelPos;
                root.transform.localPosition = start;
                root.transform.LocalMoveTo(Vector3.zero, cardItemScale);
            }
            if (upgradeFx) upgradeFx!.SetActive(false);
        });
    }

    /// <summary>
    /// The card keeps its old look during the slide and the burst, and SetData with the new star
    /// runs last. Both callbacks test the widget again because it can disappear while they wait.
    /// </summary>
    void UpgradeSequence(BaseEasyCardItem item, FightUnit changedUnit)
    {
        SlideTo(item, () =>
        {
            if (!item) return;
            PlayUpgradeFx(item.transform, () =>
            {
                if (item) item.SetData(changedUnit, null, null, transform, cardItemScale);
            });
        });
    }

    public GameObject? GetUpgradeFx(Transform parent)
    {
        // One effect object serves all cards and moves to whichever is upgrading. As a child of a
        // card it can be destroyed with that card, and this test then loads a new one.
        if (!upgradeFx)
        {
            var template = Resources.Load<GameObject>(UpgradeFxPath);
            if (template == null) return null;
            upgradeFx = Instantiate(template);
        }
        upgradeFx!.transform.SetParent(parent, false);
        upgradeFx.transform.localPosition = Vector3.zero;
        upgradeFx.transform.localScale = Vector3.one;
        // Switching off and on restarts an effect that is already active; switching on alone would
        // change nothing.
        upgradeFx.SetActive(false);
        upgradeFx.SetActive(true);
        return upgradeFx;
    }

    public void PlayUpgradeFx(Transform parent, Action? callback)
    {
        // The state is set before the effect is fetched, so a missing prefab still leaves the
        // callback pending for EndUpgradeFx.
        playingUpgradeFxTiming = 0f;
        playUpgradeFxCallback = callback;
        playingUpgradeFx = true;
        var fx = GetUpgradeFx(parent);
        if (fx) fx!.SetActive(true);
    }

    /// <summary>
    /// Without a card of this id and star nothing starts and the callback is not called, so a
    /// caller must not depend on it to continue.
    /// </summary>
    public void PlayUpgradeFx(int cardId, int star, Action? callback)
    {
        var item = FindItemByIdAndStar(cardId, star);
        if (item) PlayUpgradeFx(item!.transform, callback);
    }

    /// <summary>
    /// Cancels the burst and discards its callback, whereas EndUpgradeFx runs it.
    /// </summary>
    public void StopUpgradeFx()
    {
        playingUpgradeFxTiming = 0f;
        playingUpgradeFx = false;
        playUpgradeFxCallback = null;
        if (upgradeFx) upgradeFx!.SetActive(false);
    }

    /// <summary>Runs the pending upgrade callback now.</summary>
    public void EndUpgradeFx()
    {
        // The callback is taken out and the state cleared before the call, so a callback that
        // starts another burst does not have its new state wiped. A second call finds nothing to
        // run.
        var callback = playUpgradeFxCallback;
        playUpgradeFxCallback = null;
        playingUpgradeFx = false;
        playingUpgradeFxTiming = 0f;
        if (callback != null) callback();
    }

    /// <summary>The effect on every unit card; the callback runs 0.7 s later, with or without cards.</summary>
    public void PlayFx(string soundName, string fxName, Action? overCallback)
    {
        if (items.Count > 0) UiSound.Play(soundName);
        foreach (var item in items)
        {
            // Cards that are not monsters, and widgets without a unit, show no effect. The items
            // get no callback, since the single timer below reports the end once, however many
            // cards there are.
            if (item.Unit != null && item.Unit.CardType == CardType.Monster) item.PlayFx(fxName, null, EffectTime, null, EffectOverTime);
        }
        if (overCallback != null) TimerManager.Instance.Excute(EffectTime, overCallback);
    }

    /// <summary>The effect on one card; the close button waits for it.</summary>
    public void PlayFx(int uid, string soundName, string fxName, Action? overCallback)
    {
        // Set before the lookup so that both paths, with or without a widget, finish through
        // PlayFxOverCallback, which lowers the flag.
        playingFx = true;
        playFxOverCallback = overCallback;
        var item = FindItemByUId(uid);
        Log.Error("PlayFx : " + uid.ToString(System.Globalization.CultureInfo.InvariantCulture));
        UiSound.Play(soundName);
        if (!item)
        {
            // No widget for the card: the panel still ends the effect and the caller still gets its callback.
            TimerManager.Instance.Excute(EffectTime, PlayFxOverCallback);
            return;
        }
        item!.PlayFx(fxName, PlayFxOverCallback, EffectTime, null, 0f);
    }

    void PlayFxOverCallback()
    {
        Log.Error("PlayFxOverCallback PlayFxOverCallback");
        playingFx = false;
        // Cleared before the call so that the callback can start an effect on another card and
        // keep its own pending callback.
        var callback = playFxOverCallback;
        playFxOverCallback = null;
        if (callback != null) callback();
    }

    /// <summary>
    /// Despite the name, this plays the heal sound and effect. The strip is refreshed first so the
    /// effect runs on the current widgets.
    /// </summary>
    public void OnAliveCardFire(Action? overCallback)
    {
        Refresh();
        PlayFx(HealSound, HealFx, overCallback);
    }

    /// <summary>
    /// Goes through the single-card effect, so unlike the overload for all cards it raises
    /// playingFx until the effect ends.
    /// </summary>
    public void OnAliveCardFire(int uid, Action? overCallback)
    {
        Refresh();
        PlayFx(uid, HealSound, HealFx, overCallback);
    }

    public void OnAliveCardLoseHp(Action? overCallback)
    {
        Refresh();
        PlayFx(DamageSound, DamageFx, overCallback);
    }

    /// <summary>
    /// If the refresh has dropped the card from the strip, the callback still arrives after
    /// EffectTime.
    /// </summary>
    public void OnAliveCardLoseHp(int uid, Action? overCallback)
    {
        Refresh();
        PlayFx(uid, DamageSound, DamageFx, overCallback);
    }
}
