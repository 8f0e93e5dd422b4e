namespace Nimbro.Model;

/// <summary>Where a loaded object came from: the built-in resources, or a file read at run time.</summary>
public enum ResourceType
{
    Asset,
    File,
}
