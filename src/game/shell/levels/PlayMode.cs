namespace Quillory;

/// <summary>Numbered levels or the puzzle of a day. The names appear in level folders and save keys.</summary>
public enum PlayMode
{
    Normal = 0,
    DailyChallenge = 1,
}
