/*
 * Drives the profile, share and rating popups by tapping their nodes by name, after the
 * constructor has launched the game. Outcomes are read from what lies outside the popup: database
 * writes, the picture file, the shared link, toasts and the address handed to Host.UrlOpener.
 * Scripted outcomes and openers are set before the popup is opened.
 */
using Lexora.Platform;
using Lexora.Simulated;
using SkiaSharp;

namespace Quillory.Tests;

public class DialogTests : SocialTest
{
    public DialogTests() => Launch();

    static string Picture => Path.Combine(Host.DataFolder, SharePopup.PictureFile);

    public override void Dispose()
    {
        // The rating test sets this opener on the Host, where it would outlive the test.
        Host.UrlOpener = null;
        base.Dispose();
    }

    [Fact]
    public void TheProfileIsSentOnlyWhenItHasANameAndHasChanged()
    {
        var (edits, node) = (Heard(EventId.EditProfile), "UserInfo/" + Player.GetKey());
        Player.HeadImage = "Inner:Fox";
        var editor = Open<EditProfilePopup>(PageId.EditProfilePopup);
        // There is a picture but no name yet, so saving leaves the editor open.
        editor.Tap("SaveButton");
        Assert.True(editor.IsActive);

        editor.Tap("Nickname");
        Input.Type("Ann");
        editor.Tap("Inner:Cat");
        editor.Tap("SaveButton");
        // Saving again with nothing changed must add no event, so three taps on SaveButton come to
        // one edit.
        Open<EditProfilePopup>(PageId.EditProfilePopup).Tap("SaveButton");
        Run(0.5f);

        Assert.Equal((1, false), (edits.Count, editor.IsActive));
        Assert.Equal("""{"Name":"Ann","HeadImage":"Inner:Cat"}""", Written(node)[^1]);
    }

    /// <summary>
    /// The rectangle is given by its lower left corner, with the origin at the centre of a 1080 by
    /// 1920 canvas and y upwards, while pixels count from the top left. In the last row left is
    /// (540 + 440) * 2 = 1960, and right would be (540 + 640) * 2 = 2360 but stops at the canvas's
    /// 2160.
    /// </summary>
    [Theory]
    [InlineData(-100, 0, 1, 440, 860, 640, 960)]
    [InlineData(-100, 0, 0.5f, 220, 430, 320, 480)]
    [InlineData(440, -1000, 2, 1960, 3720, 2160, 3840)]
    public void ThePictureIsScaledToPixelsAndKeptOnTheCanvas(float x, float y, float scale, int left, int top, int right, int bottom) =>
        Assert.Equal(new SKRectI(left, top, right, bottom), Screenshot.PixelsOf(new(new(x, y), new(200, 100)), scale));

    [Fact]
    public void SharingWhileLoggedOutLeavesThePictureAndOffersTheLogin()
    {
        Open<SharePopup>(PageId.SharePopup).Tap("ShareButton");
        Run(0.5f);

        Assert.Equal(PageId.LoginTipsPage, Assert.Single(Popups.ActivePopups).Id);
        // Dividing by PixelsPerUnit turns the file's pixels into stage units, so the range holds
        // at any resolution.
        Assert.InRange(SKBitmap.DecodeBounds(Picture).Width / Stage.PixelsPerUnit, 940, 950);
    }

    [Theory]
    [InlineData(false, "", "Share Success", false)]
    [InlineData(true, "", "Share Cancelled", true)]
    [InlineData(false, "500", "Share Failed", true)]
    public void AShareGoesAheadWithItsButtonsBackThoughThePictureCannotBeWritten(bool cancelled, string error, string toast, bool staysOpen)
    {
        // A directory in the picture's place makes writing the file fail, and the share still has
        // to reach its outcome.
        Directory.CreateDirectory(Picture);
        (Player.LoginSuccess, Network.Outcome) = (true, new() { Cancelled = cancelled, Error = error });
        var popup = Open<SharePopup>(PageId.SharePopup);

        popup.Tap("ShareButton");
        Run(0.5f);

        Assert.Equal((true, staysOpen), (Toasts(toast), popup.IsActive));
        Assert.Equal("/store/apps/details?id=" + Config.PackageName, Network.SharedLink?.PathAndQuery);
        Assert.True(popup.Node.Find("CloseButton")!.Active && popup.Node.Find("HelpButton")!.Active);
    }

    [Theory]
    [InlineData(3, true, true, "mailto")]
    [InlineData(5, true, true, null)]
    [InlineData(5, false, false, null)]
    public void StarsLeadToTheMailOrTheStore(int stars, bool inApp, bool staysOpen, string? opened)
    {
        Uri? address = null;
        (Sdk.AppRate, Host.UrlOpener) = (new SimulatedAppRate(), uri => address = uri);
        var popup = Open<RatePopup>(PageId.RatePopup, inApp);
        Run(2);

        popup.Tap($"Star{stars}");
        popup.Tap("RateButton");
        Assert.Equal((stars, staysOpen, opened), (Player.RateStar, popup.IsActive, address?.Scheme));

        // Leaving the store's sheet without a rating ends the flow all the same. Without a sheet, the key would close the popup.
        if (opened is null)
            Input.KeyDown(Key.Back);
        Run(0.5f);
        // Three stars leave the popup open after the mail. With five it closes, either at once or
        // after the sheet is left.
        Assert.Equal(stars < 5, popup.IsActive);
    }
}
