namespace KQPlugin;

/// <summary>The Android signing key store's names and passwords: always empty, read and logged by nothing.</summary>
public class KestrovaAndroidKeyStore
{
    public string KeyStore = "";
    public string KeyStorePwd = "";
    public string KeyAlias = "";
    public string KeyAliasPwd = "";

    /// <summary>Never the values.</summary>
    public override string ToString() => nameof(KestrovaAndroidKeyStore);
}
