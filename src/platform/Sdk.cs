namespace Lexora.Platform;

/// <summary>The outside services that the game talks to. The host plugs in an implementation of each before start-up.</summary>
public static partial class Sdk;
