namespace Nimbro;

/// <summary>Lets its node glow and dim, out of step with its neighbours.</summary>
public sealed class Twinkle : Component
{
    const double Period = 2.4;
    const float Dimmest = 0.35f;

    protected override void OnFrame()
    {
        var phase = Time.RealNow / Period + Node.X * 0.013 + Node.Y * 0.007;
        Node.Alpha = float.Lerp(Dimmest, 1, (float)(double.SinPi(2 * phase) + 1) / 2);
    }
}
