using Vendrix.Battle;

namespace Vendrix.Panels;

/// <summary>A chest of two random cards, least form: the panel shows and waits for its close.</summary>
public class Ed_UnitChest : EventDetailBase
{
    public LevelEventType eventType;

    public override void OnOpen(FightData.GameEvent data) => eventType = (LevelEventType)data.Id;
}
