/*
 * Tests the controllers that pair models with views: one pooled per model type, one holding a
 * single view, one generic, and a router that picks a pool by type name. The constructor registers
 * a Coin template and loads a bare scene; Controlled then builds a holder object with its own pool
 * and controller. Tests show models, free views and check the view's Model, active state and clean
 * count.
 */
using Gym.Tests.Support;
using Platform.Hosting;
using Platform.Scenes;
using Tarvolin.Core.Assets;
using Tarvolin.Core.Data;

namespace Gym.Tests.Core.Data;

public sealed class ControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Scene _scene;

    public ControllerTests()
    {
        _host.Templates.Register("Coin", o => o.AddComponent<CoinView>());
        _host.Scenes.Register("S", scene => scene.Install());
        _scene = _host.Scenes.Load("S")!;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The controller is never handed its pool, so the pool has to be on the same object, with its
    /// prefab set, before the controller is added and used.
    /// </summary>
    private T Controlled<T>(string name) where T : Component
    {
        var holder = _scene.CreateObject(name);
        var pool = holder.AddComponent<ObjectPool>();
        pool.prefab = "Coin";
        return holder.AddComponent<T>();
    }

    [Fact]
    public void Showing_activates_a_view_keeps_the_model_and_draws_it()
    {
        var controller = Controlled<PooledController<CoinModel, CoinView>>("Coins");
        var model = new CoinModel { Id = "a" };

        var view = controller.Show(model)!;

        Assert.Same(model, view.Model);
        Assert.Same(model, view.BaseModel);
        Assert.Equal(1, view.Shows);
        Assert.True(view.SceneObject.ActiveSelf);
        // The predicate guards against null because a freed view no longer has a model.
        Assert.Same(view, controller.Find(m => m?.Id == "a"));
        Assert.Null(controller.Find(m => m?.Id == "b"));
    }

    [Fact]
    public void Freeing_a_model_shown_by_two_views_frees_only_the_first_in_pool_order()
    {
        var controller = Controlled<PooledController<CoinModel, CoinView>>("Coins");
        var model = new CoinModel();
        var first = controller.Show(model)!;
        var second = controller.Show(model)!;

        // One call frees one view, even though both show this model; the second view keeps it
        // until it is freed itself.
        Assert.True(controller.FreeView(model));

        Assert.Null(first.Model);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Same(model, second.Model);
        // The view freed above now has a null Model, and freeing null reports success. A new blank
        // CoinModel matches nothing, although second holds an equally blank one, so models are
        // matched by identity.
        Assert.True(controller.FreeView((CoinModel?)null));
        Assert.False(controller.FreeView(new CoinModel()));
    }

    [Fact]
    public void A_mono_controller_finds_its_view_whatever_the_criteria()
    {
        var template = _scene.CreateObject("Template").AddComponent<CoinView>();
        var controller = _scene.CreateObject("One").AddComponent<MonoController<CoinModel, CoinView>>();
        controller.ViewPrefab = template;
        var model = new CoinModel();

        var view = controller.Show(model)!;

        // With one view there is nothing to search, so a predicate that rejects everything still
        // yields it.
        Assert.Same(view, controller.Find(_ => false));
        Assert.Same(view, controller.Show(new CoinModel()));
        // The second Show put another model into the same view, so the first model no longer
        // matches; the call without arguments frees the view whatever it shows.
        Assert.False(controller.FreeView(model));
        Assert.True(controller.FreeView());
        Assert.False(view.SceneObject.ActiveSelf);
        Assert.Null(view.Transform.Parent);
    }

    [Fact]
    public void Freeing_without_a_type_tries_each_node_and_the_first_cleans_the_view_before_refusing_it()
    {
        var first = Controlled<GenericPooledController>("First");
        var second = Controlled<GenericPooledController>("Second");
        var router = _scene.CreateObject("Router").AddComponent<PooledByTypeController>();
        router.Pools.Add(new PoolByTypeNode { Type = "gold", Pool = first });
        router.Pools.Add(new PoolByTypeNode { Type = "gem", Pool = second });
        var view = (CoinView)router.Show("gem", new CoinModel())!;

        // The cast selects the overload that takes only a view. The gold node is asked first,
        // cleans the view and refuses it, then the gem node cleans and parks it, which makes two
        // cleans.
        Assert.True(router.FreeView((IUpdatableView)view));

        Assert.Equal(2, view.Cleans);
        Assert.False(view.SceneObject.ActiveSelf);
        Assert.Null(router.Show("silver", new CoinModel()));
        Assert.False(router.FreeView("silver", (IUpdatableView)view));
    }

    [Fact]
    public void Disposing_a_generic_pooled_controller_destroys_its_views_and_a_later_show_grows_the_pool_again()
    {
        var controller = Controlled<GenericPooledController>("Coins");
        var old = (CoinView)controller.Show(new CoinModel())!;
        controller.Show(new CoinModel());

        controller.Dispose();
        // A step of the host lets the requested destruction take effect before the views are
        // inspected.
        _host.Step();
        var fresh = (CoinView)controller.Show(new CoinModel())!;

        Assert.True(old.IsDestroyed);
        Assert.True(fresh.SceneObject.IsAlive);
        Assert.Single(controller.Pool!.pooledElements);
    }

    [Fact]
    public void Free_all_cleans_every_view_it_parks()
    {
        var controller = Controlled<GenericPooledController>("Coins");
        var a = (CoinView)controller.Show(new CoinModel())!;
        var b = (CoinView)controller.Show(new CoinModel())!;

        controller.FreeAll();

        Assert.All(new[] { a, b }, v =>
        {
            Assert.Null(v.Model);
            Assert.False(v.SceneObject.ActiveSelf);
        });
        // Even a predicate that accepts everything finds nothing, so parked views are left out of
        // the search.
        Assert.Null(controller.Find(_ => true));
    }
}
