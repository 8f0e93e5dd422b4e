/*
 * Picks a currency by its code and turns dollar prices into amounts and texts in it.
 */
namespace Lexora.Simulated;

/// <summary>The currency that the simulated store charges in, at a made-up rate to the dollar.</summary>
sealed record Currency(string Code, string Symbol, decimal Rate, int Decimals = 2)
{
    static readonly Currency[] Known =
    [
        new("USD", "$", 1m),
        new("EUR", "€", 0.9m),
        new("GBP", "£", 0.8m),
        new("CAD", "CA$", 1.4m),
        new("AUD", "AU$", 1.5m),
        new("JPY", "¥", 150m, Decimals: 0),
        new("INR", "Rs ", 85m, Decimals: 0),
    ];

    /// <summary>
    /// An empty code means dollars. An unknown one is taken at par, so 5 dollars in "XYZ" are 5
    /// units with "XYZ " in front.
    /// </summary>
    public static Currency Of(string code) =>
        code.Length == 0 ? Known[0] : Array.Find(Known, currency => currency.Code == code) ?? new(code, code + " ", 1m);

    /// <summary>
    /// Midpoints go to the even digit: 0.99 dollars are 148.5 yen, which become 148.
    /// </summary>
    public decimal Convert(decimal dollars) => Math.Round(dollars * Rate, Decimals);

    public string Format(decimal dollars) => Symbol + Convert(dollars).ToString($"N{Decimals}");
}
