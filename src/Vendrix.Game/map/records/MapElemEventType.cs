/*
 * Gives names to the numbers MapElemEventData casts from its first parameter, so existing values
 * must stay put; 6 is unassigned.
 */
namespace Vendrix.Map;

/// <summary>The kinds of cell event.</summary>
public enum MapElemEventType
{
    None = -1,
    MapElemEventMonster = 0,
    MapElemEventBoss = 1,
    MapElemEventFriend = 2,
    MapElemEventRandom = 3,
    MapElemEventHotSpring = 4,
    MapElemEventWish = 5,
    MapElemEventChest = 7,
    MapElemEventGold = 8,
    MapElemEventDiamond = 9,
    MapElemEventEnergy = 10,
    MapElemEventEquip = 11,
    MapElemEventPort = 12,
}
