/*
 * Holds one bubble for each tip and shows or hides it through Speak, which hands the shared delay
 * and fade to Toggle. The four hint bubbles get the buttons they point at from PointAtHints, so
 * that has to run before they are shown. The coin and star bubbles get no target here and stand at
 * a fixed place on the word row instead.
 */
namespace Quillory;

/// <summary>The crossword's guide layer, with the bubbles about its hints, coins and stars.</summary>
public sealed class CrossGuide : GuideUI
{
    const float BubbleDelay = 0.7f;
    const float BubbleFade = 0.5f;

    readonly GuideWidget lettersToolButtonGuid =
        new($"Stuck? The {Stress("bulb")} reveals a letter, and {Stress("shuffling")} the wheel is always free.");

    readonly GuideWidget targetHintToolTip = new($"The {Stress("target")} reveals the letter in any square you pick.");
    /// <summary>
    /// Has no text of its own: each call of ShowMultiHintToolGuide brings the message.
    /// </summary>
    readonly GuideWidget multiHintToolTip = new();
    readonly GuideWidget multiHintToolUnlockTip = new($"The {Stress("rocket")} is yours! It reveals several letters at once.");
    readonly GuideWidget collectCoinsGuide = new($"Find the word under the {Stress("coins")} to collect them.", 720);
    readonly GuideWidget dailyPuzzleGuid =
        new($"Find the word that holds the {Stress("star")} first, to collect as many as you can.", 720);

    /// <summary>
    /// The last two bubbles share one button, as one explains the multi hint and the other
    /// announces its unlocking.
    /// </summary>
    public void PointAtHints(Element letterHint, Element targetHint, Element multiHint) =>
        (lettersToolButtonGuid.Target, targetHintToolTip.Target, multiHintToolTip.Target, multiHintToolUnlockTip.Target) =
        (letterHint, targetHint, multiHint, multiHint);

    public void ShowLetterHintToolGuide(bool isShow, Action? clickAction) => Speak(lettersToolButtonGuid, isShow, clickAction);

    public void ShowTargetHintToolGuide(bool isShow, Action? clickAction) => Speak(targetHintToolTip, isShow, clickAction);

    public void ShowMultiHintToolGuide(bool isShow, Action? clickAction, string msg) =>
        Speak(multiHintToolTip, isShow, clickAction, msg);

    public void ShowMultiHintToolUnlockGuide(bool isShow, Action? clickAction) => Speak(multiHintToolUnlockTip, isShow, clickAction);

    public void ShowCollectCoinsGuide(bool isShow, Action? clickAction) => Speak(collectCoinsGuide, isShow, clickAction);

    public void ShowDailyPuzzleCollectStarGuide(bool isShow, Action? clickAction) => Speak(dailyPuzzleGuid, isShow, clickAction);

    protected override void BuildLayout()
    {
        // Runs first, so the bubbles are added after whatever the base layer builds.
        base.BuildLayout();
        Add(lettersToolButtonGuid, targetHintToolTip, multiHintToolTip, multiHintToolUnlockTip,
            // On the word's row, which is empty while they speak: lower, they would cover the wheel's top letters.
            collectCoinsGuide.CenteredAt(GameLayout.Middle, GameLayout.WordRow),
            dailyPuzzleGuid.CenteredAt(GameLayout.Middle, GameLayout.WordRow));
    }

    /// <summary>
    /// A null msg goes with the bubbles whose text was fixed at construction.
    /// </summary>
    void Speak(GuideWidget bubble, bool isShow, Action? clickAction, string? msg = null) =>
        Toggle(bubble, isShow, clickAction, BubbleDelay, BubbleFade, msg);
}
