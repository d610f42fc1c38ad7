namespace Vendrix.Map;

/// <summary>The map-point service, minimal form: its frame step is an empty hook.</summary>
public class MapControl
{
    static MapControl? instance;

    public static MapControl Instance => instance ??= new MapControl();

    public void Update()
    {
    }

    internal static void ResetForTests() => instance = null;
}
