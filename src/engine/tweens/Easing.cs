namespace Lexora.Engine;

/// <summary>The curves behind <see cref="Ease"/>. Each family is defined by its "in" curve; the other two mirror it.</summary>
public static class Easing
{
    /// <summary>Makes the back eases swing a tenth beyond their goal.</summary>
    public const float DefaultOvershoot = 1.70158f;

    const float ElasticPeriod = 0.3f;

    /// <summary>The share of the way that is covered at time <paramref name="t"/>, from 0 to 1.</summary>
    public static float At(this Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        if (t <= 0 || t >= 1 || ease == Ease.Linear)
            return Math.Clamp(t, 0, 1);

        if (ease is < Ease.InSine or > Ease.InOutBounce)
            ease = Ease.OutQuad;

        int variant = (ease - Ease.InSine) % 3;
        var family = ease - variant;
        return variant switch
        {
            0 => In(family, t, overshoot),
            1 => 1 - In(family, 1 - t, overshoot),
            _ when t < 0.5f => In(family, 2 * t, overshoot) / 2,
            _ => 1 - In(family, 2 - 2 * t, overshoot) / 2,
        };
    }

    static float In(Ease family, float t, float overshoot) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => MathF.Pow(t, 4),
        Ease.InQuint => MathF.Pow(t, 5),
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / ElasticPeriod),
        Ease.InBack => t * t * ((overshoot + 1) * t - overshoot),
        _ => 1 - Bounce(1 - t),
    };

    /// <summary>A fall, then three hops, each half as long and a quarter as high as the one before.</summary>
    static float Bounce(float t)
    {
        const float TotalInFalls = 2.75f;
        float x = t * TotalInFalls, apex = 0, reach = 1;
        while (x > apex + reach && reach > 0.125f)
        {
            apex += reach * 1.5f;
            reach /= 2;
        }

        return 1 - reach * reach + (x - apex) * (x - apex);
    }
}
