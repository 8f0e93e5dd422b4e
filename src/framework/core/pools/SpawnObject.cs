namespace Nimbro;

/// <summary>A short-lived effect that an <see cref="ObjectSpawner"/> hands out. It goes back to its pool by itself.</summary>
public class SpawnObject : UIVellBehaviour
{
    /// <summary>Seconds of real time after which it is taken back at the latest.</summary>
    public int destroyThreshold = 20;

    double beginTime;

    public Node? ParentRectT => Node.Parent;

    public virtual void Spawned() => beginTime = Time.RealNow;

    public void Die() => ObjPool.ReturnObjectToPool(this);

    protected override void OnFrame()
    {
        if (Time.RealNow - beginTime < destroyThreshold)
            return;
        beginTime = Time.RealNow;
        Die();
    }
}
