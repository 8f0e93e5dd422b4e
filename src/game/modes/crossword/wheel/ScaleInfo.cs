namespace Quillory;

/// <summary>How large a wheel and its letters are for a number of letters.</summary>
public sealed record ScaleInfo(int letterCount, float letterScale, float rectTransformSize);
