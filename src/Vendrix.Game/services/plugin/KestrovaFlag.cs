using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.Storage;

namespace KQPlugin;

/// <summary>
/// The default flag source: the last flag text received, kept under "ServerExtend" as '|'-separated "name,value"
/// entries. Loaded when made; the first entry of a name wins, entries without a ',' are skipped (one warning for
/// each text that has any), parts after the second are ignored.
/// </summary>
public sealed class KestrovaFlag : CloudFlagInterface
{
    public const string PrefKey = "ServerExtend";
    const string Source = "ServerExtend";

    readonly Dictionary<string, string> m_serverExtend = new();
    string _reportedText = "";

    public KestrovaFlag() => LoadFromPrefs();

    void LoadFromPrefs()
    {
        m_serverExtend.Clear();
        var text = Prefs.GetString(PrefKey, "");
        if (string.IsNullOrEmpty(text)) return;
        var skipped = 0;
        foreach (var entry in text.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(',');
            if (parts.Length < 2)
            {
                skipped++;
                continue;
            }
            m_serverExtend.TryAdd(parts[0], parts[1]);
        }
        if (skipped > 0 && text != _reportedText)
        {
            _reportedText = text;
            Log.Warning("\"" + PrefKey + "\": " + skipped.ToString(CultureInfo.InvariantCulture) + " entries without a value skipped");
        }
    }

    public void LoadServerFlag(string? serverdata, Action? onComplete)
    {
        if (string.IsNullOrWhiteSpace(serverdata))
        {
            LoadFromPrefs();
            return;
        }
        Prefs.SetString(PrefKey, serverdata);
        LoadFromPrefs();
        onComplete?.Invoke();
    }

    public void SetLoadCondition(Func<bool>? condition)
    {
    }

    public int GetIntFlag(string key) => GetIntFlag(key, 0);

    public int GetIntFlag(string key, int defaultValue)
        => m_serverExtend.TryGetValue(key, out var value) ? FlagText.ToInt(Source, key, value, defaultValue) : defaultValue;

    public string GetStringFlag(string key) => m_serverExtend.TryGetValue(key, out var value) ? value : "";

    public bool IsActive() => true;

    public void Update()
    {
    }

    public void Dump()
    {
    }

    public Dictionary<string, string> GetDatas() => m_serverExtend;
}
