namespace Vendrix.Framework;

/// <summary>
/// Composite keys "text_value" built once and handed out as the same string afterwards, so keys made on every
/// frame don't allocate. Enumerations use their member name.
/// </summary>
public static class StringCache<T> where T : notnull
{
    static readonly Dictionary<string, Dictionary<T, string>> m_caches = new();

    public static string Get(string par1, T par2)
    {
        if (!m_caches.TryGetValue(par1, out var byValue))
        {
            byValue = new Dictionary<T, string>();
            m_caches[par1] = byValue;
        }
        if (!byValue.TryGetValue(par2, out var text))
        {
            text = par1 + "_" + Convert.ToString(par2, System.Globalization.CultureInfo.InvariantCulture);
            byValue[par2] = text;
        }
        return text;
    }
}
