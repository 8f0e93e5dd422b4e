using SkiaSharp;

namespace Lexora.Engine;

/// <summary>Placed glyphs of one style.</summary>
/// <param name="Capitals">From the baseline to the top of the capitals, over the run's width.</param>
readonly record struct TextRun(SKTextBlob Blob, Color? Color, SKRect Capitals);
