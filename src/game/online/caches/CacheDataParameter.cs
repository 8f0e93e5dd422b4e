namespace Nimbro;

/// <summary>A cached object with its origin, which decides how it is released, and the feature that asked for it.</summary>
public sealed record CacheDataParameter<T>(T? Content, string Name, ResourceType Source, string? Module) where T : class;
