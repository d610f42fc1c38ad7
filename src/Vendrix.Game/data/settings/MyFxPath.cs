using Vendrix.Engine.Assets;

namespace Vendrix.Data.Settings;

/// <summary>The effects, sounds and models the pool may warm up at start ("SOData/MyFxPathSO").</summary>
public class MyFxPath : SettingsAsset
{
    public const string ResPath = "SOData/MyFxPathSO";

    public string Name = "";
    public List<string> FxPaths = new();
    public List<string> SoundPaths = new();
    public List<string> ModelPaths = new();
}
