/*
 * Tests the pools that hand out scene objects and take them back: ObjectPool, its typed form Pool,
 * GameObjectPool and InternalPool. The constructor registers the templates and a scene with a
 * headless host, and the tests create their pools and objects in that scene. The pools that are
 * components are set up through their fields, then initialised, then asked for objects. After
 * something is destroyed the tests step the host once before they go on.
 */
using System.Numerics;
using Gym.Tests.Support;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Scenes;
using Tarvolin.Core.Assets;

namespace Gym.Tests.Core.Assets;

[Collection(EngineLogCollection.NAME)]
public sealed class PoolTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Scene _scene;
    /// <summary>
    /// Counts how often the Coin template is built, which tells a reused object from a new one.
    /// Objects made straight through the scene are not counted.
    /// </summary>
    private int _made;

    public PoolTests()
    {
        _host.Templates.Register("Coin", o =>
        {
            _made++;
            o.AddComponent<CoinView>();
        });
        // Car gets no CoinView, and the test for a missing component depends on that.
        _host.Templates.Register("Car", o => o.Name = "Car");
        // Load finds the scene by name, so the registration has to come first.
        _host.Scenes.Register("S", scene => scene.Install());
        _scene = _host.Scenes.Load("S")!;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Returns a pool of Coin that is ready for use. The fields are set before Initialize because
    /// that call fills the pool from them.
    /// </summary>
    private ObjectPool ObjectPool(int initial = 2)
    {
        var pool = _scene.CreateObject("Pool").AddComponent<ObjectPool>();
        pool.prefab = "Coin";
        pool.initialElements = initial;
        pool.pooledPosition = new Vector3(0, -100, 0);
        pool.Initialize();
        return pool;
    }

    [Fact]
    public void Providing_with_every_element_used_grows_the_pool_by_one_for_good()
    {
        var pool = ObjectPool();
        var first = pool.Provide();
        var second = pool.Provide();
        // Both starting elements are in use, so this call adds a third. Once freed it is the only
        // free one, so the next call must return the same object and the count stays at 3.
        var third = pool.Provide();

        Assert.Equal(3, pool.pooledElements.Count);
        Assert.Equal(3, _made);
        Assert.True(third!.ActiveSelf);
        Assert.NotSame(first, second);

        pool.Free(third);
        Assert.Same(third, pool.Provide());
        Assert.Equal(3, pool.pooledElements.Count);
    }

    [Fact]
    public void Freeing_parks_the_element_and_without_reparenting_leaves_it_where_it_was()
    {
        var pool = ObjectPool();
        var elsewhere = _scene.CreateObject("Elsewhere");
        var coin = pool.Provide()!;
        coin.Transform.SetParent(elsewhere.Transform, false);
        coin.Transform.Position = new Vector3(5, 0, 0);

        // The flag is read when an element is freed, so it can change between calls. When off, the
        // element is switched off but keeps its parent and position; when on, it returns to the
        // pool's transform at pooledPosition.
        pool.reparentOnFree = false;
        Assert.True(pool.Free(coin));
        Assert.False(coin.ActiveSelf);
        Assert.Same(elsewhere.Transform, coin.Transform.Parent);
        Assert.Equal(new Vector3(5, 0, 0), coin.Transform.Position);

        pool.reparentOnFree = true;
        var again = pool.Provide()!;
        pool.Free(again);
        Assert.Same(pool.Transform, again.Transform.Parent);
        Assert.Equal(new Vector3(0, -100, 0), again.Transform.Position);
        // This object was never in the pool, so Free answers false.
        Assert.False(pool.Free(elsewhere));
    }

    [Fact]
    public void Initializing_a_prefilled_pool_makes_no_new_elements_and_runs_once()
    {
        var pool = _scene.CreateObject("Pool").AddComponent<ObjectPool>();
        pool.prefab = "Coin";
        pool.initialElements = 1;
        // Two registered objects already exceed the one that initialElements asks for, so
        // Initialize has nothing to make.
        pool.Register(_scene.CreateObject("A"));
        pool.Register(_scene.CreateObject("B"));

        pool.Initialize();
        // If the second Initialize filled the pool again, it would make three more elements, from
        // 2 up to 5.
        pool.initialElements = 5;
        pool.Initialize();

        Assert.Equal(2, pool.pooledElements.Count);
        Assert.Equal(0, _made);
    }

    [Fact]
    public void Unregistering_destroys_the_object_and_disposing_destroys_them_all()
    {
        var pool = ObjectPool(3);
        var coin = pool.Provide()!;

        Assert.True(pool.Unregister(coin));
        Assert.False(pool.Unregister(coin));
        pool.Dispose();
        // The coin left the pool before Dispose, so its destruction is the work of Unregister;
        // this step lets it take effect.
        _host.Step();

        Assert.True(coin.IsDestroyed);
        Assert.Empty(pool.pooledElements);
    }

    [Fact]
    public void A_typed_pool_frees_all_grows_by_an_amount_unregisters_and_disposes_like_the_object_pool()
    {
        var typed = _scene.CreateObject("Typed").AddComponent<Pool<CoinView>>();
        // A typed pool copies a live component, where the object pool goes by a template's name.
        typed.prefab = _scene.CreateObject("Template").AddComponent<CoinView>();
        typed.initialElements = 1;
        typed.Initialize();
        // One element from Initialize and two from Expand make the three counted below, two of
        // which are then handed out.
        typed.Expand(2);
        var handedOut = new[] { typed.Provide()!, typed.Provide()! };

        typed.FreeAll();
        // Freeing must clear both the used mark and the active state, while the elements stay in
        // the pool.
        Assert.All(typed.pooledElements, e => Assert.False(e.isUsed || e.sceneObject.SceneObject.ActiveSelf));
        Assert.Equal(3, typed.pooledElements.Count);

        Assert.True(typed.Unregister(handedOut[0]));
        Assert.False(typed.Unregister(handedOut[0]));
        // Dispose empties pooledElements, so the survivors are copied first. Without ToList the
        // query would run after Dispose, find nothing, and the check on kept would pass without
        // testing anything.
        var kept = typed.pooledElements.Select(e => e.sceneObject).ToList();
        typed.Dispose();
        _host.Step();

        Assert.True(handedOut[0].SceneObject.IsDestroyed);
        Assert.All(kept, coin => Assert.True(coin.SceneObject.IsDestroyed));
        Assert.Empty(typed.pooledElements);
    }

    [Fact]
    public void A_game_object_pool_keeps_the_first_template_of_a_name_with_its_minimum()
    {
        var pool = _scene.CreateObject("Pool").AddComponent<GameObjectPool>();
        pool.prefabs.AddRange(new[] { "Coin", "Car", "Coin" });
        // The two lists are matched by position, so Coin has a minimum of 2 at index 0 and of 5 at
        // index 2. The first entry wins, which gives two copies, not five or seven.
        pool.cantidadMinima.AddRange(new[] { 2, 1, 5 });

        pool.Init();
        // A second Init must add nothing: still two Coin copies and one Car.
        pool.Init();

        Assert.Equal(2, pool.objetos["Coin"].Count);
        Assert.Single(pool.objetos["Car"]);
        Assert.Equal(0, pool.name2index["Coin"]);
        Assert.All(pool.objetos["Coin"], c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void A_game_object_pool_copy_switched_off_by_its_user_is_handed_out_again()
    {
        var pool = _scene.CreateObject("Pool").AddComponent<GameObjectPool>();
        pool.prefabs.Add("Coin");
        pool.cantidadMinima.Add(1);
        pool.Init();

        var first = pool.getObject("Coin")!;
        // Init made one copy and it is in use, so this call makes a second.
        var second = pool.getObject("Coin")!;
        // The pool takes an inactive copy as free, so a user can give one back by switching it
        // off, without calling the pool.
        first.SetActive(false);

        Assert.Same(first, pool.getObject("Coin"));
        Assert.NotSame(first, second);
        Assert.Equal(2, pool.objetos["Coin"].Count);
        Assert.Null(pool.getObject("Bus"));
    }

    [Fact]
    public void Providing_from_a_game_object_pool_reports_missing_names_and_components()
    {
        using var capture = new LogCapture();
        var pool = _scene.CreateObject("Pool").AddComponent<GameObjectPool>();
        pool.prefabs.AddRange(new[] { "Coin", "Car" });
        // With a minimum of 0 no copies are prepared, so Provide has to make the Coin when it is
        // asked for.
        pool.cantidadMinima.AddRange(new[] { 0, 0 });
        pool.Init();

        Assert.NotNull(pool.Provide<CoinView>("Coin"));
        Assert.Null(pool.Provide<CoinView>("Bus"));
        Assert.Null(pool.Provide<CoinView>("Car"));

        // Both failures give null, and only the message tells an unknown name from a missing
        // component. The call that succeeded logs no error.
        Assert.Equal(new[]
        {
            "No object with name Bus found in pool",
            "Object from pool with name Car has no component of type CoinView",
        }, capture.Messages(LogLevel.Error));
    }

    [Fact]
    public void Purging_destroys_parked_copies_down_to_the_minimum()
    {
        var pool = _scene.CreateObject("Pool").AddComponent<GameObjectPool>();
        pool.prefabs.Add("Coin");
        pool.cantidadMinima.Add(1);
        pool.includeInPurge.Add("Coin");
        pool.Init();
        var a = pool.getObject("Coin")!;
        var b = pool.getObject("Coin")!;
        var c = pool.getObject("Coin")!;
        pool.unloadObject(a);
        pool.unloadObject(b);

        // Three copies exist and the minimum is 1. Both parked copies go, because c, which is
        // still in use, already makes up the minimum.
        pool.Purge();

        Assert.Equal(new[] { c }, pool.objetos["Coin"]);
    }

    [Fact]
    public void An_internal_pool_drops_a_free_object_destroyed_elsewhere_and_hands_out_a_live_parked_copy()
    {
        var container = _scene.CreateObject("List");
        var template = _scene.CreateObject("Row").AddComponent<CoinView>();
        // This row is in the container before the pool is made, and Size still comes to the 2
        // asked for, not 3.
        container.CreateChild("Existing").AddComponent<CoinView>();
        var pool = new InternalPool<CoinView>(template, container.Transform, 2);
        Assert.Equal(2, pool.Size);

        var spawned = pool.Spawn()!;
        pool.Despawn(spawned);
        // The object dies while the pool counts it as free. The first Spawn must skip it and give
        // the live copy; the second finds no free copy and makes one, so Size ends at 2 again.
        spawned.SceneObject.Destroy();
        _host.Step();
        var next = pool.Spawn()!;
        var third = pool.Spawn()!;

        Assert.NotSame(spawned, next);
        Assert.True(next.SceneObject.IsAlive);
        Assert.Same(container.Transform, next.Transform.Parent);
        Assert.NotSame(next, third);
        Assert.True(third.SceneObject.IsAlive);
        Assert.Equal(2, pool.Size);
    }

    [Fact]
    public void A_pool_element_destroyed_elsewhere_is_dropped_and_a_live_one_handed_out()
    {
        var pool = ObjectPool(2);
        var first = pool.Provide()!;
        pool.Free(first);
        // One of two elements dies while parked. Provide drops it and returns the other, and _made
        // staying at 2 proves that no new coin was built to replace it.
        first.Destroy();
        _host.Step();

        var next = pool.Provide()!;

        Assert.True(next.IsAlive);
        Assert.Single(pool.pooledElements);
        Assert.Equal(2, _made);

        // The typed pool must do the same, though its elements hold a component and it is the
        // component's scene object that is destroyed.
        var typed = _scene.CreateObject("Typed").AddComponent<Pool<CoinView>>();
        typed.prefab = _scene.CreateObject("Template").AddComponent<CoinView>();
        typed.initialElements = 2;
        typed.Initialize();
        var coin = typed.Provide()!;
        typed.Free(coin);
        coin.SceneObject.Destroy();
        _host.Step();

        var live = typed.Provide()!;

        Assert.True(live.SceneObject.IsAlive);
        Assert.Single(typed.pooledElements);
    }

    [Fact]
    public void Despawning_what_the_internal_pool_does_not_hold_does_nothing()
    {
        var container = _scene.CreateObject("List");
        var template = _scene.CreateObject("Row").AddComponent<CoinView>();
        var pool = new InternalPool<CoinView>(template, container.Transform, 1);
        var stranger = _scene.CreateObject("Stranger").AddComponent<CoinView>();

        // An object the pool does not know must be neither switched off nor taken in.
        pool.Despawn(stranger);

        Assert.True(stranger.SceneObject.ActiveSelf);
        Assert.Equal(1, pool.Size);
    }
}
