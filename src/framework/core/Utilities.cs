using Lexora.Platform;

namespace Nimbro;

/// <summary>Small questions about the clock, the canvas and the device.</summary>
public static class Utilities
{
    public static double SystemTimeInMilliseconds => (Host.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    public static float WorldWidth => Stage.Width / Stage.UnitsPerWorldUnit;

    public static float WorldHeight => Stage.Height / Stage.UnitsPerWorldUnit;

    /// <summary>In screen units from the bottom left; zero while nothing is pressed.</summary>
    public static Vector2 MousePosition() =>
        Input.IsPointerDown || Input.PointerWentUp ? Input.PointerPosition + Stage.Size / 2 : Vector2.Zero;

    public static bool MouseDown() => Input.PointerWentDown;

    public static bool MouseUp() => Input.PointerWentUp;

    /// <summary>The stage's root, which is the only canvas; null for an element that is not on the stage.</summary>
    public static Node? GetCanvas(Element element) => element.Node.IsWithin(Stage.Root) ? Stage.Root : null;

    /// <summary>Where the pivot of <paramref name="from"/> lies, measured from the pivot of <paramref name="to"/>.</summary>
    public static Vector2 SwitchToRectTransform(Element from, Element to) => to.Node.CanvasToLocal(from.Node.CanvasPosition);

    /// <summary>Makes a subtree opaque and usable, or transparent and deaf to the pointer. It stays active either way.</summary>
    public static void SetVisible(this Element element, bool visible) =>
        (element.Node.Alpha, element.Node.Interactable, element.Node.BlocksInput) = (visible ? 1 : 0, visible, visible);

    public static void SwapValue<T>(ref T value1, ref T value2) => (value1, value2) = (value2, value1);

    public static void CallExternalAndroid(string methodname, params object?[] args) => Sdk.Device.CallHost(methodname, args);

    public static T? CallExternalAndroid<T>(string methodname, params object?[] args) =>
        Sdk.Device.CallHost(methodname, args) is T result ? result : default;
}
