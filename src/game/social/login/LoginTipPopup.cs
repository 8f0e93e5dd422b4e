namespace Quillory;

/// <summary>Invites the player to log in. Its input may give the coins to promise.</summary>
public sealed partial class LoginTipPopup : Popup
{
    public override string Id => PageId.LoginTipsPage;

    public override void Initialize()
    {
        base.Initialize();
        connectButton.AddListener(() =>
        {
            Hide(false);
            CommHelper.LoginFaceBook(isAutoLogin: false);
        });
    }

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        coinText.Text = $"Get {inData.FirstOrDefault() ?? ConfigHelper.Instance.CoinsWhenFirstLogin} free coins!";
        AnimHelper.AnimShowByZoom(connectButton);
    }
}
