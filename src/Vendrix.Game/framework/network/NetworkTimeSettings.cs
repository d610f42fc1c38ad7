/*
 * Holds the time hosts, port and receive timeout. Load reads the asset only while the engine runs;
 * otherwise, or when nothing loads, it returns a new instance with port 123 and no hosts, not
 * null.
 */
using Vendrix.Engine.Assets;
using Vendrix.Engine.Hosting;

namespace Vendrix.Framework;

/// <summary>The time servers and socket settings, from Content/SOData/NetworkTimeSO.json.</summary>
public sealed class NetworkTimeSettings : SettingsAsset
{
    public const string Path = "SOData/NetworkTimeSO";

    public List<string> Hosts = new();
    public int Port = 123;
    public int ReceiveTimeoutMs = 5000;

    public static NetworkTimeSettings Load()
    {
        var loaded = EngineContext.IsRunning ? Resources.Load<NetworkTimeSettings>(Path) : null;
        return loaded ?? new NetworkTimeSettings();
    }
}
