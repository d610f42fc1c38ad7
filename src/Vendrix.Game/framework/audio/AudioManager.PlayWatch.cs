using System.Collections;
using Vendrix.Engine.Audio;
using Vendrix.Engine.Time;

namespace Vendrix.Framework;

public partial class AudioManager
{
    readonly Stack<PlayWatch> _idleWatches = new();

    /// <summary>
    /// The routine of one sound play: waits until the play is over (its source gone, stopped, or playing a later
    /// play), then hands the source back and calls the play's action. Kept and used again for later plays, so a sound
    /// played in a fight makes no routine body, closure or wait.
    /// </summary>
    sealed class PlayWatch : IEnumerator
    {
        readonly Over over;
        AudioManager? manager;
        AudioSource? source;
        int play;
        Action? action;
        bool waited;

        PlayWatch() => over = new Over(this);

        public static PlayWatch Take(AudioManager manager, AudioSource source, int play, Action? action)
        {
            var watch = manager._idleWatches.Count > 0 ? manager._idleWatches.Pop() : new PlayWatch();
            watch.manager = manager;
            watch.source = source;
            watch.play = play;
            watch.action = action;
            watch.waited = false;
            return watch;
        }

        public object? Current => waited ? over : null;

        public bool MoveNext()
        {
            if (!waited)
            {
                waited = true;
                return true;
            }
            var owner = manager!;
            var ended = source!;
            var then = action;
            manager = null;
            source = null;
            action = null;
            owner.PlayEnded(ended, play, then);
            // Idle only once the play is done with, so a sound played from the action gets another watch.
            owner._idleWatches.Push(this);
            return false;
        }

        public void Reset() => throw new NotSupportedException();

        // The wait the play yields; not the watch itself, which a routine would run as a nested routine.
        sealed class Over(PlayWatch watch) : IWait
        {
            public bool KeepWaiting => !watch.manager!.PlayOver(watch.source!, watch.play);
        }
    }
}
