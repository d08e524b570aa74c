/*
 * Checks the object pools on a headless host: one load shared by callers, reuse of released
 * objects, clearing, failed loads and typed items. The constructor puts a template for Spark into
 * the asset store, and each test then retains and releases under that key. A retain that has to
 * load is finished by stepping the host, while one served from parked objects can be read at once
 * through Result.
 */
using PoolMOX.Framework.Pool;

namespace PoolMOX.Tests.Framework.Pool;

public sealed class PoolTests : IDisposable
{
    private const string Spark = "Spark";

    private readonly HeadlessHost host = new();

    public PoolTests() => Ship(Spark);

    private static ObjectPool Pool => PoolManager.Default;

    public void Dispose() => host.Dispose();

    [Fact]
    public void One_load_serves_all_callers_and_objects_come_back_oldest_first()
    {
        // Both calls are made before either is finished, so the second has to join a load that is
        // still under way. A use count of 1 shows that it did.
        var (first, second) = (Pool.Retain(Spark), Pool.Retain(Spark));
        var (a, b) = (host.Finish(first), host.Finish(second));
        Assert.NotSame(a, b);
        Assert.Equal(1, AssetStore.UseCount(Spark));

        // The new parent and position show that a release puts the object back in the pool's own
        // place: 10,000 on each axis, and still active.
        b.SetParent(new SceneObject());
        b.LocalPosition = Vector3.One;
        Pool.Release(Spark, b);
        Pool.Release(Spark, a);

        Assert.Equal((new Vector3(10_000), true), (b.Position, b.ActiveInScene));
        // b was released first, so it comes out first: a queue, not a stack.
        Assert.Equal([b, a], [Pool.Retain(Spark).Result, Pool.Retain(Spark).Result]);
    }

    [Fact]
    public void Clearing_destroys_only_what_is_parked_and_forgets_the_paths()
    {
        var (parked, handedOut) = (host.Finish(Pool.Retain(Spark)), host.Finish(Pool.Retain(Spark)));
        // Takes the object out of the pool's hierarchy, so that destroying the pool's children
        // can't reach it.
        handedOut.SetParent(null);
        Pool.Release(Spark, parked);

        PoolManager.Instance.Clear();
        // After the clear the path is unknown, so this release only logs: the object is neither
        // destroyed nor given a parent.
        Pool.Release(Spark, handedOut);
        host.Step();

        Assert.Equal((true, false, null), (parked.IsDestroyed, handedOut.IsDestroyed, handedOut.Parent));
        Assert.True(host.HasLogged("ObjectPool Release unknown path=Spark"));
        Assert.Equal(0, AssetStore.UseCount(Spark));
    }

    [Fact]
    public void A_destroyed_object_is_not_handed_out_again()
    {
        var spark = host.Finish(Pool.Retain(Spark));
        spark.DestroyNow();
        Pool.Release(Spark, spark);

        Assert.False(host.Finish(Pool.Retain(Spark)).IsDestroyed);
    }

    [Fact]
    public void A_failed_load_fails_every_waiter_and_is_tried_again()
    {
        // Both waiters start before Late exists and so share the failure. Only AssetException is
        // swallowed; if the await did return an object, the exception from Assert.Fail would pass
        // through and fail the test.
        var caught = Flow.All(Fails(), Fails());
        host.Finish(caught);

        // The same key now loads, so an earlier failure must not be remembered.
        Ship("Late");
        Assert.Equal("Late", host.Finish(Pool.Retain("Late")).Name);

        static async Flow Fails()
        {
            try
            {
                Assert.Fail($"Made {await Pool.Retain("Late")} from nothing.");
            }
            catch (AssetException)
            {
            }
        }
    }

    [Fact]
    public void A_typed_item_hears_of_each_turn_in_its_life()
    {
        var pool = PoolManager.Instance.GetObjectPool<Ember, Template>();
        host.Finish(pool.Preload(Spark));

        var ember = pool.Retain(Spark).Result;
        ember.Obj.SetParent(null);
        pool.Release(ember);
        // Retain is called once yet two pops are expected, so the turn an item takes during
        // Preload counts too.
        Assert.Equal((2, PoolManager.Instance.Object), (ember.Pops, ember.Obj.Parent));

        PoolManager.Instance.RemovePool(pool);
        host.Step();
        Assert.True(ember.Obj.IsDestroyed);
    }

    private static void Ship(string key) => AssetStore.Replace(key, new Template(() => new SceneObject(key)));

    private sealed class Ember : PoolItemWithSceneObject
    {
        public int Pops { get; private set; }

        public override void OnPopFromPool() => Pops++;
    }
}
