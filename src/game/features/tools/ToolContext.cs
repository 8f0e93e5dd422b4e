namespace Quillory;

/// <summary>The player's progress with bonus words, bees and the multi hint. Saved as JSON under these member names.</summary>
public class ToolContext
{
    /// <summary>Ids of the levels in which bees have been released.</summary>
    public HashSet<string> UseBeeLevels = [];

    public int CurrentBounsStage { get; set; }

    /// <summary>Bonus words towards the current stage's goal.</summary>
    public int CurrentBounsWordsCount { get; set; }

    public int FoundBounsWordsTimes { get; set; }

    public bool HasRewardBee { get; set; }

    public bool HasShowBeeInstructionPopup { get; set; }

    public bool EnableUseMultiHintTool { get; set; }

    /// <summary>This account's progress, with the instructions that were read on this device under another.</summary>
    public ToolContext KeepingWhatWasSeen(ToolContext device)
    {
        HasShowBeeInstructionPopup |= device.HasShowBeeInstructionPopup;
        return this;
    }

    /// <summary>A saved record may have been edited: no counter below zero.</summary>
    public void KeepInRange()
    {
        CurrentBounsStage = Balance.Valid(CurrentBounsStage);
        CurrentBounsWordsCount = Balance.Valid(CurrentBounsWordsCount);
        FoundBounsWordsTimes = Balance.Valid(FoundBounsWordsTimes);
    }
}
