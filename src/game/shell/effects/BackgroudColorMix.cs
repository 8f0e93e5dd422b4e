namespace Quillory;

/// <summary>
/// Paints the graphic on its node with a vertical gradient in place of its own colour. Changes to the properties show
/// when it is next enabled, or after <see cref="ModifyMesh"/>.
/// </summary>
public sealed class BackgroudColorMix : Component
{
    (Color Color, Gradient? Gradient)? original;

    public Color TopColor { get; set; } = Color.White;

    public Color ButtomColor { get; set; } = Color.White;

    /// <summary>Shifts the gradient: at 1 all of the graphic has the top colour.</summary>
    public float ColorScale { get; set; }

    /// <summary>Nothing is painted until this is set.</summary>
    public bool Mix { get; set; }

    public void ModifyMesh() => Paint(Mix && IsRunning);

    protected override void OnEnable() => Paint(Mix);

    protected override void OnDisable() => Paint(false);

    void Paint(bool mix)
    {
        if (Node.Get<Graphic>() is not { } graphic)
            return;
        if (mix)
        {
            original ??= (graphic.Color, graphic.Gradient);
            (graphic.Color, graphic.Gradient) = (Color.White, new Gradient(TopColor, ButtomColor, Shift: ColorScale));
        }
        else if (original is { } own)
        {
            (graphic.Color, graphic.Gradient, original) = (own.Color, own.Gradient, null);
        }
    }
}
