namespace Nimbro.Tools;

/// <summary>The settings of the database's REST client.</summary>
public sealed class FireBaseApiConfig : ServiceAccountConfig
{
    public string ProjectId = "";
}
