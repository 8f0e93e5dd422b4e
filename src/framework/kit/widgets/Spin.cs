namespace Nimbro;

/// <summary>Keeps its node turning clockwise.</summary>
public sealed class Spin(float degreesPerSecond) : Component
{
    protected override void OnFrame() => Node.Rotation = (Node.Rotation - degreesPerSecond * Time.RealDelta) % 360;
}
