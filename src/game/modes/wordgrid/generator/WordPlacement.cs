namespace Quillory;

/// <summary>A way to insert a word into a word grid, starting at column <c>X</c> and row <c>Y</c>.</summary>
internal readonly record struct WordPlacement(int X, int Y, WordPlacement.Type Kind)
{
    public enum Type
    {
        /// <summary>Along a row, lifting what is above by one.</summary>
        Horizontal,

        /// <summary>Into a column, lifting what is above by the word's length.</summary>
        Vertical,

        /// <summary>As a new column, moving this one and those to its left aside.</summary>
        ShiftLeft,

        /// <summary>As a new column, moving this one and those to its right aside.</summary>
        ShiftRight,
    }
}
