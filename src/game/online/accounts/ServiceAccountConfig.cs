namespace Nimbro.Tools;

/// <summary>What a client needs to sign in as a service account.</summary>
public abstract class ServiceAccountConfig
{
    public string ServiceAccount = "";

    /// <summary>The PKCS#12 key store; null when the installation has none.</summary>
    public byte[]? CerFileBytes;
    public string Scope = "";
    public string ApiKey = "";
}
