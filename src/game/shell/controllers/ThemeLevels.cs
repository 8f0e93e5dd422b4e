/*
 * Gives the themes, in their order, unbroken and non-overlapping runs of levels, so UnlockLevels
 * has to stay ascending.
 */
namespace Quillory;

/// <summary>The run of levels that earns each theme.</summary>
public static class ThemeLevels
{
    const int LevelsPerFurtherTheme = 200;

    static readonly int[] UnlockLevels =
    [
        0, 5, 15, 35, 55, 75, 95, 115, 150, 190, 245, 300, 360, 430, 510, 600, 700, 800,
        900, 1050, 1200, 1350, 1550, 1750, 2000, 2250, 2500, 2750, 3000, 3250, 3500, 3750, 4000, 4300, 4600, 4900,
    ];

    public static void Assign(IEnumerable<Theme> themes)
    {
        var start = 0;
        foreach (var (index, theme) in themes.Index())
        {
            theme.StartLevel = start;
            // The first runs are 0 to 0, 1 to 5 and 6 to 15; past the table, the one after 4900 is
            // 4901 to 5100.
            theme.UnlockLevel = index < UnlockLevels.Length ? UnlockLevels[index] : start + LevelsPerFurtherTheme - 1;
            start = theme.UnlockLevel + 1;
            Log.DebugLog(nameof(UIController), $"主题:{theme.Name}(Id:{theme.Id}),起始关卡:{theme.StartLevel},解锁关卡:{theme.UnlockLevel}");
        }
    }
}
