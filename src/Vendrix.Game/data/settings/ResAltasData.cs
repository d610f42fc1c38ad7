namespace Vendrix.Data.Settings;

/// <summary>One atlas under "Atlas/" and the names of the sprites it holds.</summary>
public class ResAltasData
{
    public string altasName = "";
    public List<string> spritesList = new();
}
