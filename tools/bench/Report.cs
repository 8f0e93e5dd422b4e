namespace Lexora.Bench;

/// <summary>Prints each figure beside its target, and counts the misses.</summary>
sealed class Report(TextWriter output)
{
    public int Missed { get; private set; }

    public void Heading(string text) => output.WriteLine(text);

    public void Check(string what, string figure, string target, bool isMet)
    {
        output.WriteLine($"  {what,-34}{figure,-40}target {target,-12}{(isMet ? "met" : "NOT MET")}");
        Missed += isMet ? 0 : 1;
    }

    /// <summary>A time that may be so many times the floor.</summary>
    public void Check(string what, double milliseconds, double floor, double times) =>
        Check(what, $"{milliseconds:F2} ms = {milliseconds / floor:F2} x {floor:F2} ms", $"{times} x", milliseconds <= times * floor);
}
