namespace Vendrix.Engine.Assets;

/// <summary>
/// Base of settings assets: plain classes whose public fields are read from <c>Content/&lt;path&gt;.json</c>
/// when the resource registry is asked for them.
/// </summary>
public abstract class SettingsAsset
{
    /// <summary>The resource path it was loaded from.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public string ResourcePath { get; internal set; } = "";
}
