namespace Quillory;

public static partial class Utilities1
{
    public static float WorldWidth => Utilities.WorldWidth;

    public static float WorldHeight => Utilities.WorldHeight;

    public static float XScale => GameContext.Instance.ScreenWidth / Stage.Width;

    public static float YScale => GameContext.Instance.ScreenHeight / Stage.Height;

    /// <summary>Where the pointer is held down, from the screen's bottom left; zero while it is not.</summary>
    public static Vector2 MousePosition() => Input.IsPointerDown ? Input.PointerPosition - Stage.Bounds.Min : Vector2.Zero;

    public static bool MouseDown() => Input.PointerWentDown;

    public static bool MouseUp() => Input.PointerWentUp;

    public static bool MouseNone() => !Input.IsPointerDown;

    public static Node? GetCanvas(Element transform) => Utilities.GetCanvas(transform);

    /// <summary>
    /// Moves a node to a layer of the stage, which is a sorting order. A descendant with its own order keeps it unless asked.
    /// </summary>
    public static void SetLayer(Node gameObject, int layer, bool applyToChildren)
    {
        gameObject.SortingOrder = layer;
        foreach (var node in applyToChildren ? gameObject.Descendants() : [])
            node.SortingOrder = layer;
    }

    public static void DestroyAllChildren(Node parent)
    {
        foreach (var child in parent.Children.Reverse())
            child.Destroy();
    }

    public static Vector2 SwitchToRectTransform(Element from, Element to) => Utilities.SwitchToRectTransform(from, to);

    public static Sprite CreateTexture(int width, int height, Color color) =>
        Sprite.Drawn(color.ToHex(), new Vector2(width, height), canvas => canvas.DrawColor(color));

    public static void CallExternalAndroid(string methodname, params object?[] args) =>
        Utilities.CallExternalAndroid(methodname, args);

    public static T? CallExternalAndroid<T>(string methodname, params object?[] args) =>
        Utilities.CallExternalAndroid<T>(methodname, args);
}
