namespace Vendrix.Game.Tests;

/// <summary>
/// The base of every game test class and fixture: every game singleton is reset before the test's own set-up runs
/// and again after its tear-down, so a singleton added later is covered without anyone listing it. A fixture that
/// tears down overrides <see cref="Dispose"/> and calls the base last.
/// </summary>
public abstract class GameTestBase : IDisposable
{
    protected GameTestBase() => GameStatics.Reset();

    public virtual void Dispose()
    {
        GameStatics.Reset();
        GC.SuppressFinalize(this);
    }
}
