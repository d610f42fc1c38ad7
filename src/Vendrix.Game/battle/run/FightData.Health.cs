namespace Vendrix.Battle;

/// <summary>
/// HP changes of the army by a fraction of each card's full HP. They do not save; callers that need it save.
/// </summary>
public partial class FightData
{
    /// <summary>Heals (per above 0) or wounds the card uid; on the home page through the army overview.</summary>
    public void AddHealth(int uid, float per, Action? startCallback, Action? overCallback)
        => AddHealth(uid, per, startCallback, overCallback, () => addHealthData(uid, per));

    /// <summary>The same for every team card and every unit card of the bag.</summary>
    public void AddHealth(float per, Action? startCallback, Action? overCallback)
        => AddHealth(ArmyOverviewHook.AllCards, per, startCallback, overCallback, () => addHealthData(per));

    void AddHealth(int uid, float per, Action? startCallback, Action? overCallback, Action apply)
    {
        if (per == 0f) return;
        if (!ArmyOverviewHook.HomeViewShown())
        {
            apply();
            return;
        }
        ArmyOverviewHook.Open(() =>
        {
            apply();
            if (per > 0f) ArmyOverviewHook.OnAliveCardFire(uid, overCallback);
            else ArmyOverviewHook.OnAliveCardLoseHp(uid, overCallback);
            startCallback?.Invoke();
        });
    }

    public void addHealthData(int uid, float per)
    {
        foreach (var card in Units)
            if (card.uid == uid) ChangeHps(card, per);
        foreach (var card in UnitBag)
            if (card.uid == uid && card.CardType != CardType.Skill) ChangeHps(card, per);
    }

    public void addHealthData(float per)
    {
        foreach (var card in Units) ChangeHps(card, per);
        foreach (var card in UnitBag)
            if (card.CardType != CardType.Skill) ChangeHps(card, per);
    }

    // Every member moves by the same whole amount and stays between 1 and the full HP of the collection level,
    // so a fallen member comes back with at least 1 HP.
    static void ChangeHps(FightUnit card, float per)
    {
        var row = RefMonsterList.Instance.Get(card.Id);
        if (row == null || card.HPs.Count == 0) return;
        float max = CommonFunction.GetPropertyValue(row.Hp, CardData.Instance.Get(card.Id).Lv, card.Star, 0.1f);
        var delta = (float)(int)(max * per);
        for (var i = 0; i < card.HPs.Count; i++) card.HPs[i] = Math.Clamp(card.HPs[i] + delta, 1f, max);
    }
}
