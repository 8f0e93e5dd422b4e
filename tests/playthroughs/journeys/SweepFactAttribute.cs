namespace Lexora.Playthroughs;

/// <summary>A test that is too long for every change, and runs only when the environment asks for it.</summary>
public sealed class SweepFactAttribute : FactAttribute
{
    public SweepFactAttribute() =>
        Skip = Environment.GetEnvironmentVariable("LEXORA_SWEEP") is null ? "Set LEXORA_SWEEP=1 to play every level." : null;
}
