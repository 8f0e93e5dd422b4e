namespace Lexora.Platform;

/// <summary>What the analytics service does besides counting sessions. A null log level turns its logging off.</summary>
public sealed record AnalyticsOptions(bool CrashReporting, string? LogLevel, bool Messaging);
