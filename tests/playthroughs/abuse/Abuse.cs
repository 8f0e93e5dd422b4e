namespace Lexora.Playthroughs;

/// <summary>How hard the tests of this folder try: briefly, unless the environment asks for more.</summary>
static class Abuse
{
    public static bool IsFull => Environment.GetEnvironmentVariable("LEXORA_ABUSE") == "full";

    public static int Seed => int.TryParse(Environment.GetEnvironmentVariable("LEXORA_ABUSE_SEED"), out var seed) ? seed : 1;
}
