/*
 * Checks how pooled nodes travel between a hidden container and the views that use them, and how a
 * spawner built for falling drops reuses its nodes. Names given in order of creation reveal which
 * instance was handed out.
 */
using Quillory;

namespace Nimbro.Tests;

public class PoolTests : FrameworkTest
{
    [Theory]
    [InlineData(ObjPool.PoolBehaviour.GameObject)]
    [InlineData(ObjPool.PoolBehaviour.CanvasGroup)]
    public void FreeInstancesAreReusedOldestFirstAndHiddenMeanwhile(ObjPool.PoolBehaviour hiding)
    {
        static bool IsShown(Node node) => node is { Active: true, Alpha: 1, BlocksInput: true };
        var made = 0;
        var (shelf, view) = (Staged(new Node()), Staged(new Node()));
        var pool = new ObjPool(() => new Node($"{made++}"), 2, shelf, hiding);

        // Two nodes are made in advance, so the first two requests take "0" and "1" and only the
        // third has to create one.
        for (var i = 0; i < 3; i++)
        {
            Assert.True(IsShown(pool.GetObject(view, out var instantiated)));
            Assert.Equal(i == 2, instantiated);
        }
        ObjPool.ReturnObjectToPool(view.Children[1]);
        pool.GetObject(view);
        // Node "1" was returned and fetched again, so it now stands last in the view.
        Assert.Equal(["0", "2", "1"], view.Children.Select(node => node.Name));

        pool.ReturnAllObjectsToPool();
        // The canvas group way hides a node without deactivating it; the other way deactivates it.
        var staysActive = hiding == ObjPool.PoolBehaviour.CanvasGroup;
        Assert.Equal(3, shelf.Children.Count(node => !IsShown(node) && node.Active == staysActive));
        Assert.Equal("0", pool.GetObject().Name);
    }

    [Fact]
    public void AnInstanceThatItsPoolLetGoOfIsLeftAlone()
    {
        var pool = new ObjPool(() => new Node("tile"), 0, ObjPool.CreatePoolContainer(Stage.Root));
        var tile = pool.GetObject(Stage.Root);

        // The pool forgets the tile but does not destroy it while it is in use, so the later
        // return only logs.
        pool.DestroyAllObjects();
        ObjPool.ReturnObjectToPool(tile);

        Assert.True(tile.ActiveInHierarchy);
        AssertLogged("The gameObject tile does not belong to any pool.");
    }

    [Fact]
    public void RainFallsThroughItsSpawnerAndIsReused()
    {
        var spawner = Staged(new ObjectSpawner(() => new RainDropFast { minDuration = 1, maxDuration = 1 })
        {
            spawnRate = 2,
            minCount = 3,
            maxCount = 3,
        }.Sized(200, 600));

        Stage.RunFor(0.5f);
        Assert.All(spawner.Node.Children, drop => Assert.InRange(drop.Y, -20, 20));
        Stage.RunFor(1);
        Assert.All(spawner.Node.Children, drop => Assert.Equal(0, drop.Alpha));
        // Three drops start at once, fade out after 1 s and start again at 2 s. At 2.5 s there are
        // still just three children, so the second batch reused the first.
        Stage.RunFor(1);
        Assert.Equal([1, 1, 1], spawner.Node.Children.Select(drop => drop.Alpha));
    }
}
