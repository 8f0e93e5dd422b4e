namespace Nimbro;

/// <summary>The settings of the back end, as start-up hands them over.</summary>
public sealed class FireBaseConfig
{
    public string ProjectId = "";

    /// <summary>A "gs://", "http://" or "https://" address, or a path in the default storage.</summary>
    public string StoreBucket = "";
    public string ServiceAccountEmail = "";
    public string ApiKey = "";
    public byte[]? CerFileBytes;
    public string Scope = "";

    /// <summary>In minutes.</summary>
    public int MinRenewIntervalInRemoteConfig;

    /// <summary>Given to crash reports.</summary>
    public string? UserId;
}
