namespace Nimbro.Model;

/// <summary>What an analytics event is about. The member's name is the event's name at the back end.</summary>
public enum EventCategory
{
    FirstOpen,
    OpenApp,
    QuitApp,
    Mark,
    StartPlay,
    EndPlay,
    OpenStore,
    Purchase,
    PurchaseSuccess,
    PurchaseFailed,
    IAPInitialFailed,
    SynchronizedData,
    UseTool,
    ShowAdBegin,
    ShowAdEnd,
    RewardByWatchAd,
    ClickAd,
    Exception,
    Feedback,
    ShortageOfCoin,
    PageSwitching,
    Share,
    Reward,
    QuestCompleted,
}
