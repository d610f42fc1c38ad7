using Vendrix.Battle;

namespace Vendrix.Panels;

/// <summary>Replace, sell, upgrade or clone one team card, least form: the panel shows and waits for its close.</summary>
public class Ed_UnitOperation : EventDetailBase
{
    public LevelEventType eventType;

    public override void OnOpen(FightData.GameEvent data) => eventType = (LevelEventType)data.Id;
}
