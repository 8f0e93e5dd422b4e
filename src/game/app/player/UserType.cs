namespace Quillory;

/// <summary>How hard the game currently is for the player.</summary>
public enum UserType
{
    NewUser = 1,
    Normal,
    ExtremelyDifficult,
    Difficult,
    MildDifficult,
    Easier,
    Easily,
    VeryEasy,
}
