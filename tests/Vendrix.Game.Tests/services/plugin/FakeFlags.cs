using KQPlugin;

namespace Vendrix.Game.Tests.Services.Plugin;

/// <summary>A flag source holding whatever texts a test puts in it; integers that are no number answer the default.</summary>
public sealed class FakeFlags : CloudFlagInterface
{
    public readonly Dictionary<string, string> Values = new();

    public FakeFlags Install()
    {
        CloudFlag.Instance = this;
        return this;
    }

    public void LoadServerFlag(string? serverdata, Action? onComplete)
    {
    }

    public void SetLoadCondition(Func<bool>? condition)
    {
    }

    public int GetIntFlag(string key) => GetIntFlag(key, 0);

    public int GetIntFlag(string key, int defaultValue)
        => Values.TryGetValue(key, out var v) && int.TryParse(v, out var n) ? n : defaultValue;

    public string GetStringFlag(string key) => Values.TryGetValue(key, out var v) ? v : "";

    public bool IsActive() => true;

    public void Update()
    {
    }
}
