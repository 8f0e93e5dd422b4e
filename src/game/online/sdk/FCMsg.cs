namespace Nimbro;

/// <summary>A cloud message, as the game would receive it.</summary>
public sealed class FCMsg
{
    public string? MessageType { get; set; }
    public string? Id { get; set; }
    public string? From { get; set; }
    public string? Title { get; set; }
    public string? Content { get; set; }
    public Dictionary<string, string>? Data { get; set; }

    public override string ToString() =>
        $"MessageType:{MessageType},Id:{Id},Title:{Title},Content:{Content},From:{From}" +
        (Data is null ? "" : ",Data:" + Data.ToStr(","));
}
