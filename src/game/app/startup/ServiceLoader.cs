namespace Quillory;

/// <summary>Brings the game up. The order of start-up is decided here and nowhere else.</summary>
public partial class ServiceLoader : SingletonComponent<ServiceLoader>
{
    const string LogTag = nameof(ServiceLoader);
}
