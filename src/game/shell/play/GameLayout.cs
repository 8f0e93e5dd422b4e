namespace Quillory;

/// <summary>Where the things that all game views have stand, measured from the top left of the canvas.</summary>
public static class GameLayout
{
    public const float Middle = Stage.Width / 2;

    /// <summary>The places of the top row's discs: back, then two for the view.</summary>
    public const float FirstDisc = 88, SecondDisc = 204, ThirdDisc = 320;

    public const float BoardTop = 192, BoardBottom = 962;

    /// <summary>The line under the title.</summary>
    public const float ScoreRow = 146;

    public const float WordRow = 1056;
    public const float WheelRow = 1464;

    public const float LeftTools = 104, RightTools = 976;
    public const float UpperTools = 1232, MiddleTools = 1464, LowerTools = 1696;
}
