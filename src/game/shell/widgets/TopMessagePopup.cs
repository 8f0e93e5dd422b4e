using System.Runtime.CompilerServices;

namespace Quillory;

/// <summary>
/// A short message. Its input is a <see cref="MessageType"/>, the text
/// and, for a quest, a <c>(Sprite, string)</c> of its picture and what is written on it.
/// </summary>
public sealed partial class TopMessagePopup : BannerPopup
{
    const float HiddenY = 200;
    const float QuestSeconds = 4;
    const float UnlockSeconds = 3;
    const float PlainSeconds = 1.5f;

    public override string Id => PageId.TopMessagePopup;

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        var type = inData.Arg(0, "");
        var isQuest = type is MessageType.QuestCompleted or MessageType.QuestSixtyPercent or MessageType.QuestThirtyPercent;
        msgText.Text = inData.Arg(1, "");
        questWell.Active = isQuest;
        if (isQuest)
            SetQuestInfo(inData.ElementAtOrDefault(2) as ITuple);
        var showTime = isQuest ? QuestSeconds : type == MessageType.QuotesGameUnlocked ? UnlockSeconds : PlainSeconds;
        StartRoutine(ShowAnim(showTime, HiddenY));
    }

    void SetQuestInfo(ITuple? info)
    {
        var (picture, caption) = info is [var first, var second] ? (first as Sprite, second as string) : (null, null);
        questImage.Sprite = picture ?? questImage.Sprite;
        (dateNum.Text, dateNum.Node.Active) = (caption ?? "", caption is not null);
    }
}
