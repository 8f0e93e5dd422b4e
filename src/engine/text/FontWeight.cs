/*
 * Each number becomes part of a font file name, as in Nunito-800.
 */
namespace Lexora.Engine;

public enum FontWeight
{
    Bold = 700,
    ExtraBold = 800,
    Black = 900,
}
