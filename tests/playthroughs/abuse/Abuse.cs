namespace Lexora.Playthroughs;

/// <summary>
/// How hard the tests of this folder try: briefly, unless the environment asks for more. A value that does not read stops
/// the tests that use it, rather than leaving a short run with the usual seed where a long or another one was asked for.
/// </summary>
static class Abuse
{
    public static bool IsFull => Environment.GetEnvironmentVariable("LEXORA_ABUSE") switch
    {
        null or "" => false,
        "full" => true,
        var other => throw new InvalidOperationException($"LEXORA_ABUSE takes full, not \"{other}\"."),
    };

    public static int Seed => Environment.GetEnvironmentVariable("LEXORA_ABUSE_SEED") switch
    {
        null or "" => 1,
        var text => int.TryParse(text, out var seed)
            ? seed
            : throw new InvalidOperationException($"LEXORA_ABUSE_SEED takes a whole number, not \"{text}\"."),
    };
}
