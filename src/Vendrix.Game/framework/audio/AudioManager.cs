using Vendrix.Engine.Core;

namespace Vendrix.Framework;

/// <summary>The player of music and sounds, minimal form: one persistent instance; it plays nothing yet.</summary>
public class AudioManager : Behaviour
{
    static AudioManager? instance;

    public static AudioManager? Instance => instance == null ? null : instance;

    public override void Awake()
    {
        if (instance != null && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        MarkPersistent(gameObject);
    }

    public void StopMusic()
    {
    }

    internal static void ResetForTests() => instance = null;
}
