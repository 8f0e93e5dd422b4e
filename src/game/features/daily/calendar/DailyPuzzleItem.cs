namespace Quillory;

/// <summary>One day of the calendar with its stars, or a blank before the first of the month.</summary>
public sealed partial class DailyPuzzleItem : QVButton
{
    /// <summary>As a day: a blank cell. As a number of stars: not played.</summary>
    public const int None = -1;

    bool hasListener;

    public int Day { get; private set; } = None;

    public int StartNum { get; private set; } = None;

    public bool IsSelected { get; private set; }

    /// <param name="day">Of the month.</param>
    /// <param name="starNum">The day's score.</param>
    /// <param name="position">How many days after today it is.</param>
    /// <param name="click">A pooled cell keeps the first that it was given.</param>
    public void Initial(int day, int starNum, int position, Action<DailyPuzzleItem, bool>? click)
    {
        var isDay = day >= 0;
        (Day, Node.Name, contentContainer.Active, Interactable) = (day, isDay ? $"Day{day}" : "Blank", isDay, isDay && position <= 0);
        if (!isDay)
            return;
        if (!hasListener)
            AddListener(() => click?.Invoke(this, true));
        hasListener = true;

        dayText.Text = $"{day}";
        ShowPosition(position);
        SetSelect(false);
        SetStar(starNum);
    }

    public void SetSelect(bool isSelected) => selectedBorder.Node.Active = IsSelected = isSelected;

    public void SetStar(int starNum)
    {
        var sprites = FrequencySpriteSource.Instance;
        StartNum = starNum;
        for (var i = 0; i < starImages.Length; i++)
        {
            starImages[i].Sprite = i < starNum ? sprites.SmallLightStar : sprites.SmallGrayStar;
            starImages[i].Faded(i < starNum || !todayContainer.Node.Active ? 1 : UnlitToday).SetShown(starNum >= 0);
        }

        ShowPlayed(starNum >= 0);
    }

    public Image? GetImage(int index) => starImages.ElementAtOrDefault(index);
}
