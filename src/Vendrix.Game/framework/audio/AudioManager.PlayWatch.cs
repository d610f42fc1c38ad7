using System.Collections;
using Vendrix.Engine.Audio;
using Vendrix.Engine.Time;

namespace Vendrix.Framework;

public partial class AudioManager
{
    readonly Stack<PlayWatch> _idleWatches = new();

    /// <summary>
    /// A fight's sounds made ahead: idle sources up to what the pool keeps, each with a watch for its play and a runner
    /// for the watch's routine, so that many sounds playing at once in the fight make nothing. Plays nothing; what is
    /// made is what plays leave behind, and no more than the pool keeps, so no source is let go for it.
    /// </summary>
    public void PrepareSounds()
    {
        var used = usedSoundAudioSourceList.Count;
        var room = Math.Max(poolCount, used);
        usedSoundAudioSourceList.EnsureCapacity(room);
        unusedSoundAudioSourceList.EnsureCapacity(room);
        while (used + unusedSoundAudioSourceList.Count < room) unusedSoundAudioSourceList.Add(gameObject.AddComponent<AudioSource>());
        _plays.EnsureCapacity(_plays.Count + room);
        // A source's first play is its play 1 whether it has no entry or 0.
        foreach (var source in unusedSoundAudioSourceList) _plays.TryAdd(source, 0);
        while (_idleWatches.Count < room) _idleWatches.Push(PlayWatch.Blank());
        PrepareRoutines(room);
    }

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

        /// <summary>A watch for no play yet, as one idle after its play.</summary>
        public static PlayWatch Blank() => new();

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
