using Vendrix.Engine.Core;

using System.Reflection;

namespace Vendrix.Battle;

/// <summary>Makes a run bonus from its row: the class is the one named like the row's kind.</summary>
public static class GameEventUtil
{
    static Dictionary<string, Type>? kinds;

    /// <summary>The bonus of a row id; null, with a log line, for an id without a row or a row of no kind.</summary>
    public static BaseGameEvent? CreateGameEvent(int id2, GameEventManager manager)
    {
        var row = RefGameEventConfigList.Instance.Get(id2);
        if (row == null)
        {
            Log.Warning("run bonus " + id2 + " has no GameEventConfig row; it is skipped");
            return null;
        }
        return CreateGameEvent(row, manager);
    }

    public static BaseGameEvent? CreateGameEvent(GameEventConfigData data, GameEventManager manager)
    {
        var name = Enum.IsDefined(typeof(GameEventType), data.GameEventType) ? ((GameEventType)data.GameEventType).ToString() : "";
        if (!Kinds().TryGetValue(name, out var type))
        {
            Log.Warning("run bonus " + data.ID + " has kind " + data.GameEventType + ", which names no bonus class; it is skipped");
            return null;
        }
        var bonus = (BaseGameEvent)Activator.CreateInstance(type)!;
        bonus.OnInit(data, manager);
        return bonus;
    }

    static Dictionary<string, Type> Kinds()
    {
        if (kinds != null) return kinds;
        kinds = new Dictionary<string, Type>();
        foreach (var type in typeof(BaseGameEvent).Assembly.GetTypes())
        {
            if (type.IsAbstract || !type.IsSubclassOf(typeof(BaseGameEvent)) || type.Namespace != typeof(BaseGameEvent).Namespace) continue;
            kinds[type.Name] = type;
        }
        return kinds;
    }
}
