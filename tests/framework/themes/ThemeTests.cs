/*
 * Runs ThemeManager with three small themes and reads the outcome from its state, from painted
 * pixels and from themed images and labels. The constructor stages the manager without
 * initialising it, so a test can first put shared items, saved choices or listeners in place and
 * then call Initial. Make gives a theme a "Sky" picture and an "Ink" colour in one hue; day is red
 * and night is blue, so both tell which theme is showing. xUnit builds a new instance for each
 * test case, so a test may alter its themes.
 */
using SkiaSharp;

namespace Nimbro.Tests;

public class ThemeTests : FrameworkTest
{
    static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1);

    readonly Theme day = Make("day", 1, Red), night = Make("night", 2, Blue), dusk = Make("dusk", 2, Color.Black);
    readonly ThemeManager manager = new();

    public ThemeTests() => Staged(manager).themes = [night, dusk, day];

    [Fact]
    public void TheFirstStartTakesTheFirstThemeAndAThemesOwnElementsWin()
    {
        // The list has an empty entry between its two ids, which must do no harm. The shared "Ink"
        // is blank, so finding red below proves that day's own element wins.
        manager.commonItems = [new() { themeIds = "day,,dusk", themeItems = [new("Ink", new()), new("Shared", new())] }];
        manager.Initial();

        // Handed over as night, dusk, day, the themes come out by SortIndex 1, 2, 2, and the tie
        // keeps night before dusk.
        Assert.Equal([day, night, dusk], manager.Themes);
        Assert.Equal(Red, manager.GetSkin("Ink")?.beginColor);
        Assert.NotNull(manager.GetSkin("Shared"));

        manager.SetActiveTheme("night", playAnim: false);
        // An unknown id leaves the active theme as it was.
        manager.SetActiveTheme("nonsense", playAnim: false);
        Assert.Same(night, manager.ActiveTheme);
        // Night is not among the ids of the shared items, so it does not get them.
        Assert.Null(manager.GetSkin("Shared"));
    }

    [Theory]
    [InlineData("night", "night")]
    [InlineData("gone", "day")]
    public void SavedChoicesComeBackAndUnknownUnlocksAreKept(string saved, string active)
    {
        Prefs.SetString(SaveManager.MirrorKey,
            JSon.Serialize(new { ThemeManager = new { ActiveThemeId = saved, UnlockedThemes = ",gone,,night" } }));
        manager.Initial();
        Assert.Equal((false, true), (manager.IsLocked(night), manager.IsLocked(dusk)));

        manager.CheckLockTheme(theme => theme.SortIndex == 2);
        SaveManager.Instance.Save();

        // Night and dusk both meet the condition, but night was unlocked already and is not listed
        // twice. The empty entries are dropped, "gone" stays, and a saved active id without a
        // theme gives way to day, the first one.
        Assert.Equal($"ActiveThemeId:{active};UnlockedThemes:gone,night,dusk", new SaveManager().LoadSave(manager).ToStr(";"));
    }

    [Fact]
    public void AThemeChangeCrossFades()
    {
        var sky = Staged(new QVImage("Sky"));
        manager.Initial();
        Assert.Equal(SKColors.Red, PixelAt(0, 0));

        manager.SetActiveTheme(night, playAnim: true);
        Stage.RunFor(0.3f);
        // Part-way through, red and blue are both in the middle range, so the two pictures are
        // mixed and not switched.
        Assert.True(PixelAt(0, 0) is { Red: > 80 and < 170, Blue: > 80 and < 170 });

        Stage.RunFor(0.8f);
        Assert.Equal(SKColors.Blue, PixelAt(0, 0));
        // Nothing that the fade may have put below the image is left behind.
        Assert.Empty(sky.Node.Children);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AThemeChangeReachesAClosedPopup(bool wasOpenBefore)
    {
        var popup = new ThemedPopup();
        var popups = Staged(new PopupManager()).Register(popup);
        popups.Initial();
        manager.Initial();
        if (wasOpenBefore)
            popups.Show(popup.Id);
        popups.Hide(popup.Id);
        Stage.RunFor(1);

        manager.SetActiveTheme(night, playAnim: true);
        popups.Show(popup.Id);

        // No frame runs after Show, so the popup must already carry the new theme in the moment it
        // opens.
        Assert.Equal(["night", "night", "night"], popup.Node.GetAllBelow<Image>().Select(image => image.Sprite?.Name));
        Assert.All(popup.Node.GetAllBelow<Label>(), label => Assert.Equal(Blue, label.Color));
    }

    [Fact]
    public void APopupOnItsWayOutKeepsItsPictureAndTakesTheNewOneWhenItComesBack()
    {
        var popup = new ThemedPopup();
        var popups = Staged(new PopupManager()).Register(popup);
        popups.Initial();
        manager.Initial();
        popups.Show(popup.Id);
        Stage.RunFor(1);
        var picture = popup.Picture.Sprite;

        popups.Hide(popup.Id);
        manager.SetActiveTheme(night, playAnim: true);
        // The popup is still fading out here, and a new picture would be seen to jump.
        Assert.Same(picture, popup.Picture.Sprite);

        Stage.RunFor(1);
        popups.Show(popup.Id);
        Assert.Equal("night", popup.Picture.Sprite?.Name);
    }

    [Fact]
    public void SwappingAChildThatHoldsListenersSkipsNobody()
    {
        manager.Initial();
        var doomed = Staged(new QVImage("Sky"));
        // Day's child is itself a listener for "Sky". Changing to night takes it away while
        // listeners are being told, and next, staged after it, must still get its turn.
        day.themeItems.Add(new("Child", new() { prefab = () => doomed.Node }));
        night.themeItems.Add(new("Child", new() { prefab = () => new QVImage("Sky").Node }));
        manager.SetActiveTheme(day, playAnim: false);
        var holder = Staged(new PrefabThemeBehaviour("Child"));
        var next = Staged(new QVImage("Sky"));

        manager.SetActiveTheme(night, playAnim: false);

        Assert.Equal("night", next.Image.Sprite?.Name);
        // The old child has to be gone as well, so exactly one remains.
        Assert.Equal("night", Assert.Single(holder.Node.Children).Get<Image>()?.Sprite?.Name);
    }

    [Theory]
    [InlineData(Direction.Vertical, 0, 0, 48)]
    [InlineData(Direction.Horizontal, 0, 48, 0)]
    [InlineData(Direction.Vertical, 0.5f, 0, 2)]
    [InlineData(Direction.Horizontal, 0.5f, 2, 0)]
    public void TheBeginColourLiesAtTheTopOrRightAndTheScaleSpreadsIt(
        Direction direction, float scale, float x, float y)
    {
        var skin = new SkinElement { skinType = SkinType.Color, beginColor = Red, endColor = Blue };
        (skin.direction, skin.colorScale) = (direction, scale);
        Staged(new QVImage { Skin = skin });

        Assert.True(PixelAt(x, y).Red > 240);
        // The bottom left corner is the far end in both directions. At scale 0 it is pure end
        // colour, with red near 0; at 0.5 it is still half begin colour, with red from 127.5 to
        // 142.5.
        Assert.InRange(PixelAt(-48, -48).Red, 255 * scale, 255 * scale + 15);
    }

    [Fact]
    public void ALongPressShowsThePressedSkinAndTheReleaseShowsThePresentTheme()
    {
        var face = new Image();
        Staged(face.With(new QVButton("Sky") { pressedSkin = SkinElement.Solid(Color.Black) }));
        manager.Initial();

        Tap(Vector2.Zero);
        Stage.RunFor(0.2f);
        Input.PointerDown(Vector2.Zero);
        Stage.RunFor(0.2f);
        // The hold is 0.2 seconds old but the earlier tap 0.4, the age at which a hold shows black
        // below. White here means that the tap does not count towards the hold.
        Assert.Equal(Color.White, face.Color);
        Stage.RunFor(0.2f);
        Assert.Equal(Color.Black, face.Color);

        // The theme changes during the press, so the release must look up the present skin and not
        // bring back the one from before.
        manager.SetActiveTheme(night, playAnim: false);
        Input.PointerUp(Vector2.Zero);
        Assert.Equal(("night", Color.White), (face.Sprite?.Name, face.Color));
    }

    static Theme Make(string id, int sortIndex, Color color) => new()
    {
        Id = id,
        SortIndex = sortIndex,
        themeItems = [new("Sky", new() { sprite = Picture(id, color) }), new("Ink", SkinElement.Solid(color))],
    };

    sealed class ThemedPopup : Popup
    {
        public override string Id => "Themed";

        public Image Picture { get; } = Kit.ThemePicture("Sky", size => new SKRoundRect(SKRect.Create(size.X, size.Y), 4));

        /// <summary>
        /// Three images and two labels take their theme by different means, so the checks on a
        /// popup cover each of these routes.
        /// </summary>
        protected override void BuildLayout() => Add(
            new QVImage("Sky"),
            Picture,
            new Image().With(new CombiThemeBehaviour("Sky")),
            new Label().With(new QVText("Ink")),
            new Label().With(new ColorThemeBehaviour("Ink")));
    }
}
