namespace Quillory;

/// <summary>A cell of a board that may carry a coin, as the coin counter animates it.</summary>
public interface ICoinCell
{
    /// <summary>Its letter has not been found or hinted.</summary>
    bool IsBlank { get; }

    bool HasCoin { get; }
    Node Coin { get; }
}
