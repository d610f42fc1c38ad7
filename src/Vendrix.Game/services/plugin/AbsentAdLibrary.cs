namespace KQPlugin;

/// <summary>The desktop: no ad library, so nothing is ever loaded or shown.</summary>
public sealed class AbsentAdLibrary : IAdLibrary
{
    public bool IsPresent => false;

    public object? CurrentActivity => null;

    public void CallStatic(string method, params object[] args)
    {
    }

    public void Update()
    {
    }
}
