namespace Nimbro;

/// <summary>Lets a layout bind a button where it places it.</summary>
public static class ButtonBinding
{
    public static T OnClick<T>(this T button, Action? action) where T : QVButton
    {
        button.AddListener(action);
        return button;
    }
}
