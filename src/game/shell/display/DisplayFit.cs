/*
 * Insets the root by the strips outside the safe area, then records sizes, scales and the deciding
 * side in the GameContext. The insets come first because the game area and the shape are read from
 * the root afterwards.
 */
namespace Quillory;

/// <summary>Fits the interface to a screen and describes the result in the <see cref="GameContext"/>.</summary>
public static class DisplayFit
{
    const string LogTag = nameof(UIController);

    /// <summary>Insets <paramref name="root"/> by the notches, and answers the scale at which a background covers it.</summary>
    public static float Adapt(GameContext context, Node root, Vector2 screen, Rect safeArea)
    {
        (context.ScreenWidth, context.ScreenHeight) = (screen.X, screen.Y);
        context.DPI = GameContext.BaselineDpi;
        Log.Info(LogTag,
            $"{context.RenderMode}, screen {screen}, safe area {safeArea}, {Sdk.Device.Model}, {Sdk.Device.OperatingSystem}");
        // Y grows upwards: on a screen 2400 high with a safe area from 60 to 2300, top is 100 and
        // bottom is 60.
        AvoidNotches(context, root, top: screen.Y - safeArea.Max.Y, bottom: safeArea.Min.Y);

        (context.ReferenceResolutionX, context.ReferenceResolutionY) = (Stage.Width, Stage.Height);
        (context.GameAreaWidth, context.GameAreaHeight) = (root.Width, root.Height);
        (context.XScale, context.YScale) = (safeArea.Size.X / Stage.Width, safeArea.Size.Y / Stage.Height);

        var (shape, reference) = (root.Height / root.Width, Stage.Height / Stage.Width);
        var isTall = shape >= reference;
        Log.Info(LogTag, isTall ? $"按高裁剪,比例{shape}" : $"按宽裁剪,比例{shape}");
        context.AspectMode = isTall ? AspectMode.HeightControlsWidth : AspectMode.WidthControlsHeight;
        context.AspectRatio = 1 / reference;
        Log.Info(LogTag, context.ToString());
        // The larger ratio is divided by the smaller, so the answer is at least 1: against a
        // reference of 2, a shape of 2.2 gives 1.1 and one of 1.6 gives 1.25.
        return isTall ? shape / reference : reference / shape;
    }

    static void AvoidNotches(GameContext context, Node root, float top, float bottom)
    {
        // With no strips, or on an iPad, the root and the notch values are left untouched.
        if (top + bottom > 0 && !context.IsIpad)
        {
            (context.IsNotchScreen, context.TopNotchHeight, context.BottomNotchHeight) = (true, top, bottom);
            root.OffsetMax -= new Vector2(0, top);
            root.OffsetMin += new Vector2(0, bottom);
        }

        Log.Info(LogTag, $"是否适配刘海屏: {context.IsNotchScreen}, 适配上刘海: {top > 0}, 适配下刘海: {bottom > 0}");
    }
}
