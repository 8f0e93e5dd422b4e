namespace Lexora.Playthroughs;

/// <summary>The game was killed, as arranged, before it could answer.</summary>
public sealed class KilledException : Exception;
