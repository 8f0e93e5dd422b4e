namespace Lexora.Engine;

/// <param name="Color">Null for the label's own colour.</param>
readonly record struct SpanStyle(float Size, FontWeight Weight, Color? Color = null);
