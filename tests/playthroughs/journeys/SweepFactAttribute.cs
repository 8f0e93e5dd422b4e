namespace Lexora.Playthroughs;

/// <summary>A test that is too long for every change, and runs only when the environment asks for it.</summary>
public sealed class SweepFactAttribute : FactAttribute
{
    // Only 1 asks for it: a 0 or a false left in a shell would otherwise start hours of play.
    public SweepFactAttribute() => Skip = Environment.GetEnvironmentVariable("LEXORA_SWEEP") switch
    {
        "1" => null,
        null or "" => "Set LEXORA_SWEEP=1 to play every level.",
        var other => $"LEXORA_SWEEP is \"{other}\"; set it to 1 to play every level.",
    };
}
