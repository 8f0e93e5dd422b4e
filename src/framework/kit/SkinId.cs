namespace Nimbro;

/// <summary>The skin elements that the kit expects of every theme. All else in <see cref="ThemeLook"/> follows from them.</summary>
public static class SkinId
{
    /// <summary>A sprite: the landscape behind everything, 1080 x 1920.</summary>
    public const string Background = "Background";

    /// <summary>A sprite: the strip behind a popup's white title, about 936 x 160.</summary>
    public const string Header = "Header";

    /// <summary>A sprite: the view through the window of a reward popup, about 784 x 712.</summary>
    public const string Arch = "Arch";

    /// <summary>A colour that carries white text.</summary>
    public const string Accent = "Accent";

    /// <summary>A vertical gradient for the window around the canvas.</summary>
    public const string Margins = "Margins";
}
