namespace Nimbro.Model;

/// <summary>A skin element under the id by which widgets ask for it.</summary>
public sealed record ThemeItem(string id, SkinElement element);
