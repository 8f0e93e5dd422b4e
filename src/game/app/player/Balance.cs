namespace Quillory;

/// <summary>
/// The arithmetic of every count that the player owns (coins, tools, score, points): it never goes below zero and,
/// however large a credit, never wraps past the largest count.
/// </summary>
public static class Balance
{
    public static int Add(int balance, int amount) => (int)Math.Clamp((long)balance + amount, 0, int.MaxValue);

    /// <summary>A count that came from outside, brought into range.</summary>
    public static int Valid(int count) => Math.Max(0, count);

    public static int Valid(int count, int most) => Math.Clamp(count, 0, Math.Max(0, most));
}
