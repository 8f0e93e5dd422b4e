namespace Quillory;

/// <summary>What a crossword teaches when it is first opened.</summary>
public enum CrossTutorial
{
    None,
    FirstLevel,
    LetterHint,
    TargetHint,
    Coins,
    MultiHintPreview,
    MultiHintUnlock,
    Daily,
}
