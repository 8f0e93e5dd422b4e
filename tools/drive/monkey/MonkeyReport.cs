namespace Lexora.Drive;

/// <summary>How a monkey's run went.</summary>
/// <param name="Inputs">Taps, drags, swipes and keys made at random; fewer than asked for when the monkey quit the game.</param>
/// <param name="WalksHome">How often the home screen was then reached by what a player can press.</param>
/// <param name="Pages">The screens and popups that came up.</param>
/// <param name="Date">Where the calendar stands now.</param>
/// <param name="Fault">What ended the run early, if anything was wrong.</param>
/// <param name="Script">After a fault, the lines that lead to it.</param>
public sealed record MonkeyReport(
    int Inputs, int WalksHome, string[] Pages, DateTime Date, bool HasQuit, string? Fault, string[] Script);
