namespace Nimbro;

/// <summary>How far something that loads in the background has come.</summary>
public enum LoadingStatus
{
    Initial,
    Loading,
    LoadCompleted,
    Error,
}
