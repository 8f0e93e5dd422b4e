namespace Nimbro.Effects;

/// <summary>A pane that blurs what lies behind it and tints it with its <see cref="Graphic.Color"/>.</summary>
public class GrabPass : Blur
{
    const float SigmaPerDistortion = 8;

    public float Distortion
    {
        get => Sigma / SigmaPerDistortion;
        set => Sigma = value * SigmaPerDistortion;
    }
}
