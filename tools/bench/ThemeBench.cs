/*
 * Brings the game to Home at real pace, then takes the slowest frame of two kinds of work, opening
 * the theme list and changing theme, and holds both to one limit.
 */
using Nimbro;
using Quillory;

namespace Lexora.Bench;

/// <summary>The slowest frame while the home screen changes to each theme in turn, and while the list of themes opens.</summary>
static class ThemeBench
{
    /// <summary>
    /// Only the limit is checked; the aim is just printed in the heading.
    /// </summary>
    const double LongestFrameMs = 50, AimMs = 33;
    const float ChangeSeconds = 1.5f;

    public static void Run(Report report)
    {
        using var game = new BenchGame(passed: 20);
        void Check(string what, double slowest) =>
            report.Check(what, $"slowest frame {slowest:F1} ms", $"{LongestFrameMs} ms", slowest <= LongestFrameMs);

        report.Heading($"themes (aim {AimMs} ms)");
        RealTimeStart.Run(game);
        var button = game.Settle("ThemeButton");
        Check("opening the list", game.Measure(() =>
        {
            game.Finger.Tap(button);
            game.Wait(ChangeSeconds);
        }).Slowest);
        game.Tap("CloseButton");

        var themes = ThemeManager.Instance.Themes.AsEnumerable().Reverse().ToList();
        // Max runs the changes one after another and keeps the worst frame, so a single slow theme
        // misses the target for all.
        Check($"switching to each of {themes.Count}", themes.Max(theme => game.Measure(() =>
        {
            UIController.Instance.ChangeTheme(theme);
            game.Wait(ChangeSeconds);
        }).Slowest));
    }
}
