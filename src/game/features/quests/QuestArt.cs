namespace Quillory;

/// <summary>The small pieces that the quest button and the quest rows share.</summary>
static class QuestArt
{
    /// <summary>The number on the calendar of the login quest.</summary>
    public static Label DayCount(float size) =>
        new Label("", size, FontWeight.Black) { Color = Palette.Ink, Outline = Color.White, OutlineWidth = size / 7 }.At(0, -size / 4);

    public static CountDownControl CountDown(Tag tag) => tag.Named("TimeLeft").Node.Attach(new CountDownControl(tag.Label));
}
