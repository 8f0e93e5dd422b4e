namespace Quillory;

/// <summary>The sorting orders of what the word grid raises above the shade of its guides.</summary>
static class GridDepth
{
    public const int GuidedBoard = SortingOrders.Screens + 1;

    /// <summary>Letters in flight, sparks, the finger and the spyglass.</summary>
    public const int Effects = SortingOrders.Screens + 2;

    public const int Bubbles = SortingOrders.Screens + 3;
}
