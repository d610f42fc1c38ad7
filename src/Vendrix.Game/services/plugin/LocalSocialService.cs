using Vendrix.Engine.Hosting;

namespace Vendrix.Services;

/// <summary>The social network's local stand-in: it starts a frame later, records the app activation and cancels every login.</summary>
public sealed class LocalSocialService : ISocialService
{
    public const string ServiceName = "social";

    public bool IsInitialized { get; private set; }

    public void Init(Action onInitialized) => MainThreadQueue.Post(() =>
    {
        IsInitialized = true;
        onInitialized();
    });

    public void ActivateApp() => AnalyticsFile.Append(ServiceName, "activate_app", Array.Empty<EventParameter>());

    public void Login(Action<bool> onResult) => MainThreadQueue.Post(() => onResult(false));
}
