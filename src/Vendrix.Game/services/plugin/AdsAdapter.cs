namespace KQPlugin;

/// <summary>The ads adapter's base, minimal form: start-up does nothing on the desktop yet.</summary>
public class AdsAdapter
{
    public virtual void Init(Action? onComplete)
    {
    }
}
