namespace Vendrix.UI.Effects;

/// <summary>The lists of effects, sounds and models the pool loads ahead of their first use.</summary>
public sealed class MyFxPath
{
    public string Name = "";
    public List<string> FxPaths = new();
    public List<string> SoundPaths = new();
    public List<string> ModelPaths = new();
}
