namespace Lexora.Content;

/// <summary>A fault in the content or the tools installed, worded for whoever has to mend it.</summary>
public sealed class BakeException(string message) : Exception(message);
