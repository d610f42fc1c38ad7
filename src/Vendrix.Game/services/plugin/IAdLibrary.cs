namespace KQPlugin;

/// <summary>
/// The native ad library as the bridge sees it: whether it is there, the activity it starts with, and its static
/// calls. It answers with messages to the bridge's scene object, delivered on the main thread.
/// </summary>
public interface IAdLibrary
{
    /// <summary>False on the desktop: the bridge then never starts.</summary>
    bool IsPresent { get; }

    /// <summary>The activity handed to the library's start; null when there is none.</summary>
    object? CurrentActivity { get; }

    void CallStatic(string method, params object[] args);

    /// <summary>The library's own work of a frame, run by the plug-in tick.</summary>
    void Update();
}
