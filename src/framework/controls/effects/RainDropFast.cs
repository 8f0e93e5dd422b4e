namespace Quillory;

/// <summary>One drop of a rain effect: it falls from the top of its spawner to the bottom.</summary>
public class RainDropFast : SpawnObject
{
    public float minDuration = 1;
    public float maxDuration = 2;
    public float minScale = 0.5f;
    public float maxScale = 1;

    public override void Spawned()
    {
        base.Spawned();
        var half = (ParentRectT?.Size ?? Vector2.Zero) / 2;
        Node.SetScale(Rng.Range(minScale, maxScale));
        Node.Position = new Vector2(Rng.Range(-half.X, half.X), half.Y);

        var fall = UIAnimation.PositionY(this, -half.Y, Rng.Range(minDuration, maxDuration));
        fall.OnAnimationFinished = _ => Die();
        fall.Play();
    }
}
