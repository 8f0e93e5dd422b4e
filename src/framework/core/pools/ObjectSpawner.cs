/*
 * Counts a timer down each frame and, when it runs out, draws a random number of objects from a
 * pool built on the first burst.
 */
namespace Nimbro;

/// <summary>Spawns pooled objects under its node in bursts of random size.</summary>
public class ObjectSpawner(Func<SpawnObject> spawnObjectPrefab) : UIVellBehaviour
{
    /// <summary>Seconds between bursts.</summary>
    public float spawnRate = 1;

    public int minCount = 1;
    public int maxCount = 20;

    ObjPool? pool;
    float timer;

    public virtual void SpawnObject()
    {
        pool ??= new ObjPool(spawnObjectPrefab, 0, this, ObjPool.PoolBehaviour.CanvasGroup);
        for (var count = Rng.Range(minCount, maxCount + 1); count > 0; count--)
            pool.GetObject<SpawnObject>().Spawned();
    }

    protected override void OnFrame()
    {
        // The timer begins at zero, so the first frame already brings a burst.
        timer -= Time.Delta;
        if (timer > 0)
            return;
        timer = spawnRate;
        SpawnObject();
    }
}
