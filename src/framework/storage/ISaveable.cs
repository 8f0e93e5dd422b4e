namespace Nimbro;

/// <summary>The owner of one section of the save document.</summary>
public interface ISaveable
{
    string SaveId { get; }

    Dictionary<string, object?>? GetSaveData();
}
