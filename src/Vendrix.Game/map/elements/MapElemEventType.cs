namespace Vendrix.Map;

/// <summary>The kinds of event a map cell can hold (the ones the hub's random event draws among).</summary>
public enum MapElemEventType
{
    MapElemEventMonster = 0,
    MapElemEventFriend = 2,
    MapElemEventHotSpring = 4,
    MapElemEventWish = 5,
    MapElemEventGold = 8,
    MapElemEventDiamond = 9,
    MapElemEventEnergy = 10,
}
