namespace KQPlugin;

/// <summary>The ad platform the adapter registers, with its app id and key (empty in every shipped setting).</summary>
public class AdParameters
{
    public KestrovaADS.AdPlatform platform = KestrovaADS.AdPlatform.applovin;
    public string appId = "";
    public string appKey = "";
}
