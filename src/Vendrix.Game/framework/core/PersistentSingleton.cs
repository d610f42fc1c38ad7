using Vendrix.Engine.Core;

namespace Vendrix.Framework;

/// <summary>
/// The wake rule of the game's persistent single objects (boot object, loading screen, audio, web requests, developer
/// switches): the first one lives on across scene loads and a later copy, say from reloading the scene that placed
/// it, destroys itself. The keyed event table is the exception that keeps the newest instead (EventNotify).
/// </summary>
public static class PersistentSingleton
{
    /// <summary>
    /// True when <paramref name="self"/> is the one to keep (it is now persistent); false when
    /// <paramref name="current"/> is another live instance, in which case <paramref name="self"/>'s object is destroyed.
    /// </summary>
    public static bool KeepFirst(Behaviour self, Behaviour? current)
    {
        if (current != null && current != self)
        {
            EngineObject.Destroy(self.gameObject);
            return false;
        }
        EngineObject.MarkPersistent(self.gameObject);
        return true;
    }
}
