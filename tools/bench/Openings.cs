using Nimbro;
using Quillory;

namespace Lexora.Bench;

/// <summary>
/// Charges each frame to the page that most recently opened for the first time, for as long as the page is new. A page
/// counts as opened in the frame after which it is first seen, since that frame built, filled and drew it.
/// </summary>
sealed class Openings : IDisposable
{
    const int NewFrames = 60;

    readonly FrameRunner frames;
    readonly Dictionary<string, double> slowest = [];
    readonly HashSet<string> staged = [];
    List<string> current = [];
    int framesLeft;

    public Openings(FrameRunner frames)
    {
        this.frames = frames;
        frames.Measured += Charge;
    }

    /// <summary>Every id that a screen or popup answers to.</summary>
    public static IEnumerable<string> Pages => typeof(PageId).GetFields()
        .Select(constant => (string)constant.GetRawConstantValue()!)
        .Where(id => ScreenManager.Current?.GetScreenById(id) is not null || PopupManager.Current?.GetPopupById(id) is not null);

    public IEnumerable<string> Unopened => Pages.Where(id => !slowest.ContainsKey(id));

    /// <summary>The slowest frame of each page that opened, and whether it was staged rather than reached.</summary>
    public IEnumerable<(string Page, double Ms, bool Staged)> Figures =>
        slowest.Select(pair => (pair.Key, pair.Value, staged.Contains(pair.Key)));

    /// <summary>Opens a page that no play of the bench reaches.</summary>
    public void Stage(string id, Action open)
    {
        staged.Add(id);
        open();
    }

    public void Dispose() => frames.Measured -= Charge;

    void Charge(double milliseconds)
    {
        var opened = Open().Where(id => !slowest.ContainsKey(id)).ToList();
        if (opened.Count > 0)
        {
            current = opened;
            framesLeft = NewFrames;
        }

        if (framesLeft-- <= 0)
            return;
        foreach (var id in current)
            slowest[id] = Math.Max(slowest.GetValueOrDefault(id), milliseconds);
    }

    static IEnumerable<string> Open() => GameProbe.Screen is { } screen ? GameProbe.Popups.Prepend(screen) : GameProbe.Popups;
}
