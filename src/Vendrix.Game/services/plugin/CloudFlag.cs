namespace KQPlugin;

/// <summary>The active flag source every reader asks: the one set, else the preference-backed <see cref="KestrovaFlag"/>.</summary>
public static class CloudFlag
{
    static CloudFlagInterface? m_instance;
    static KestrovaFlag? _default;

    /// <summary>The default source, made (and loaded) on first use.</summary>
    public static KestrovaFlag Default => _default ??= new KestrovaFlag();

    public static CloudFlagInterface Instance
    {
        get => m_instance ?? Default;
        set => m_instance = value;
    }

    internal static void ResetForTests()
    {
        m_instance = null;
        _default = null;
    }
}
