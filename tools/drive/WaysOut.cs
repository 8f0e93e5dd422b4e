namespace Lexora.Drive;

/// <summary>The buttons that lead a player on, by text or name, the most welcome first.</summary>
static class WaysOut
{
    /// <summary>Rewards are taken; everything else is closed.</summary>
    public static readonly string[] OfPopups =
    [
        "CloseAdvert", "Cancel", "STAY", "GuideLater", "GuideButton", "ClaimButton", "DirectClaimButton", "CollectButton",
        "GiftBox1", "CloseButton", "CancelTargetHint",
    ];

    /// <summary>These end on the home screen.</summary>
    public static readonly string[] OfScreens = [.. OfPopups, "BackButton", "NextButton"];
}
