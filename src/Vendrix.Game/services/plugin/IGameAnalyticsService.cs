namespace Vendrix.Services;

/// <summary>The game analytics service: design, resource and progression events and custom dimensions 1 to 3.</summary>
public interface IGameAnalyticsService
{
    void Init(string appKey, string secretKey, string gameVersion);

    void DesignEvent(string key, float? value);

    void ResourceEvent(int flowType, string currency, float amount, string itemType, string itemId);

    void ProgressionEvent(int progressionStatus, string progression01, string progression02, string progression03);

    void SetCustomDimension(int index, string value);
}
