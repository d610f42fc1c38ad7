using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.Map;

namespace Vendrix.Battle;

// Random map events, the map speech bubble and fetter items.
public partial class GameControl
{
    /// <summary>The bubble's place and style before its text.</summary>
    public const string PaoPaoTalkParam = "-125_-395|1|";

    /// <summary>Random event draws are 1 to 69.</summary>
    public const int RandomEventDrawEnd = 70;

    /// <summary>
    /// Shows the speech bubble (its parameter text, the close callback, whether it fades out). The tutorial's bubble
    /// takes this over; until then the bubble closes at once.
    /// </summary>
    public Action<string, Action?, bool> ShowPaoPaoTalk = (_, close, _) => close?.Invoke();

    /// <summary>The map view of the random event in progress.</summary>
    public Behaviour? triggerRandomEventMono;

    /// <summary>The bubble text of the random event just placed on the map; the chapter map sets it.</summary>
    public int randomEventDescript;

    public RandomMapEvent LastRandomEvent;

    public void EventPaoPaoTalk(int descript, Action? closeCallback, bool closeFade)
        => EventPaoPaoTalk(descript.ToString(CultureInfo.InvariantCulture), closeCallback, closeFade);

    public void EventPaoPaoTalk(string descript, Action? closeCallback, bool closeFade)
        => ShowPaoPaoTalk(PaoPaoTalkParam + descript, closeCallback, closeFade);

    /// <summary>Turns a map view into a random event and tells it in the bubble; its close runs the event.</summary>
    public void TriggerRandomEvent(Behaviour? view, Action? completeCallback)
    {
        triggerRandomEventMono = view;
        triggerRandomEventCompleteCallback = completeCallback;
        RandomEvent();
        EventPaoPaoTalk(randomEventDescript, triggerRandomEvent, true);
    }

    /// <summary>Draws the kind of a random map event, and its amount, and puts it on the kept map view's cell.</summary>
    public RandomMapEvent RandomEvent()
    {
        var r = EngineRandom.Range(1, RandomEventDrawEnd);
        RandomMapEvent drawn;
        if (r <= 10) drawn = new RandomMapEvent(MapElemEventType.MapElemEventMonster, 0, 1);
        else if (r <= 20) drawn = new RandomMapEvent(MapElemEventType.MapElemEventFriend, 0, 1);
        else if (r <= 30) drawn = new RandomMapEvent(MapElemEventType.MapElemEventHotSpring, 0, 0);
        else if (r <= 40) drawn = new RandomMapEvent(MapElemEventType.MapElemEventWish, 0, 0);
        else if (r <= 50) drawn = new RandomMapEvent(MapElemEventType.MapElemEventGold, EngineRandom.Range(200, 301), 0);
        else if (r <= 60) drawn = new RandomMapEvent(MapElemEventType.MapElemEventDiamond, EngineRandom.Range(1, 6), 0);
        else drawn = new RandomMapEvent(MapElemEventType.MapElemEventEnergy, EngineRandom.Range(8, 15), 0);
        LastRandomEvent = drawn;
        PlaceRandomEvent(drawn);
        return drawn;
    }

    /// <summary>The chapter map adds the event to the kept view's cell and rebuilds its item.</summary>
    partial void PlaceRandomEvent(RandomMapEvent drawn);

    /// <summary>The random event's bubble closed: the caller's callback, then the event itself runs.</summary>
    public void triggerRandomEvent()
    {
        triggerRandomEventCompleteCallback?.Invoke();
        RunRandomEvent();
    }

    /// <summary>The chapter map clears the event's bubble flag and runs it as if clicked.</summary>
    partial void RunRandomEvent();

    /// <summary>Grants a fetter's run bonus, at once or when the bubble with text <paramref name="descript"/> closes.</summary>
    public void AddFetterItem(bool paopaoTalk, int descript, int fetterId, Action? completeCallback)
    {
        var row = RefFettersConfigList.Instance.Get(fetterId);
        if (row == null)
        {
            Log.Warning("fetter " + fetterId + " has no FettersConfig row; no bonus is granted");
            completeCallback?.Invoke();
            return;
        }
        void Grant()
        {
            GameEventManager.Instance.AddItem(row.GameEventId);
            completeCallback?.Invoke();
        }
        if (paopaoTalk) EventPaoPaoTalk(descript, Grant, true);
        else Grant();
    }
}
