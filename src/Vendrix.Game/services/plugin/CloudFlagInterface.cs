namespace KQPlugin;

/// <summary>A source of remote flags: named integers and texts a server can push to tune the plug-in layer.</summary>
public interface CloudFlagInterface
{
    /// <summary>Takes new flag data and calls back when it is loaded.</summary>
    void LoadServerFlag(string? serverdata, Action? onComplete);

    /// <summary>Sets a condition that triggers a load.</summary>
    void SetLoadCondition(Func<bool>? condition);

    int GetIntFlag(string key);

    int GetIntFlag(string key, int defaultValue);

    string GetStringFlag(string key);

    bool IsActive();

    void Update();
}
