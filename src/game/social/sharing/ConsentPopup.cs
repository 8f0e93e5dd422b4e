namespace Quillory;

/// <summary>What the game collects, with a link to the privacy policy. Its input may replace the text.</summary>
public sealed partial class ConsentPopup : Popup
{
    public override string Id => PageId.ConsentPopup;

    public override void Initialize()
    {
        base.Initialize();
        okButton.AddListener(() => Hide(false));
        linkButton.AddListener(OpenPolicy);
    }

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        if (inData is [{ } text, ..])
            contentText.Text = $"{text}".ReplaceLineEndings("\n");
        AnimHelper.AnimShowByZoom(okButton);
    }

    static void OpenPolicy()
    {
        // The page is on the server, so it has no address offline.
        if (ConfigHelper.Instance.PrivacyPolicyUri is { Length: > 0 } address)
            Host.OpenUrl(address);
        else
            MsgBox.Toast(FacebookAccount.NoConnection);
    }
}
