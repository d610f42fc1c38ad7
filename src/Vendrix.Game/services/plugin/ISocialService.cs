namespace Vendrix.Services;

/// <summary>The social network: its start, app events and login.</summary>
public interface ISocialService
{
    bool IsInitialized { get; }

    void Init(Action onInitialized);

    void ActivateApp();

    /// <summary>Answers whether the login went through (false: cancelled).</summary>
    void Login(Action<bool> onResult);
}
