namespace Quillory;

/// <summary>The settings of the piggy bank.</summary>
public class PiggyBankParameters
{
    /// <summary>The passed level from which the bank runs.</summary>
    public int StartLevel { get; set; }

    /// <summary>The coins that each newly completed level adds.</summary>
    public int CoinIncreaseUnit { get; set; }

    public int MaxCoins { get; set; }

    /// <summary>The catalogue id of the bank's product, which gives its price and its first coins.</summary>
    public string ProductId { get; set; } = "";
}
