namespace Lexora.Engine;

/// <param name="Advance">In fractions of the font size.</param>
readonly record struct Glyph(Face Face, ushort Id, float Advance);
