namespace Lexora.Platform;

public static partial class Sdk
{
    /// <summary>None where no social network can be reached.</summary>
    public static ISocialNetwork? Social { get; set; }
}
