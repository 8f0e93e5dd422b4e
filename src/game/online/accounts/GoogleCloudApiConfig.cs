namespace Nimbro.Tools;

/// <summary>The settings of the event table's client.</summary>
public sealed class GoogleCloudApiConfig : ServiceAccountConfig;
