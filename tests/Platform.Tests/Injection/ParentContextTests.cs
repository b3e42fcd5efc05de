/*
 * Checks how a scene's services fall back on those of a parent context. LoadParent loads a
 * "Kernel" scene and makes its context the parent; a scene loaded additively afterwards finds the
 * kernel's services through its own provider. The tests then follow who shares, ticks, disposes
 * and overrides them.
 */
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Injection;
using Platform.Scenes;

namespace Platform.Tests.Injection;

public sealed class ParentContextTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    public sealed class Bus : IDisposable
    {
        public bool Disposed;
        public void Dispose() => Disposed = true;
    }

    public sealed class Counter : ITickable
    {
        public int Ticks;
        public void Tick() => Ticks++;
    }

    public sealed class Request;

    public sealed class Listener(Bus bus)
    {
        public Bus Bus { get; } = bus;
    }

    /// <summary>
    /// Call it before loading the scene under test, so that the parent is in place when that
    /// scene's context is built. It binds two single instances and a transient, so sharing can be
    /// told apart from making anew.
    /// </summary>
    private Scene LoadParent()
    {
        _host.Scenes.Register("Kernel", scene => scene.Install(new DelegateInstaller(s => s
            .BindSingle<Bus>()
            .BindInterfacesAndSelf<Counter>()
            .AddTransient<Request>())));
        var kernel = _host.Scenes.Load("Kernel")!;
        _host.Scenes.ParentContext = kernel.Context;
        return kernel;
    }

    [Fact]
    public void A_later_scene_sees_the_parents_single_instances_and_its_own_services_can_use_them()
    {
        var kernel = LoadParent();
        _host.Scenes.Register("Game", scene => scene.Install(new DelegateInstaller(s => s.BindSingle<Listener>())));
        var game = _host.Scenes.Load("Game", LoadSceneMode.Additive)!;

        Assert.Same(kernel.Context, game.Context!.Parent);
        Assert.Empty(game.Context.Problems);
        Assert.Same(kernel.Services!.GetRequiredService<Bus>(), game.Services!.GetRequiredService<Bus>());
        Assert.Same(kernel.Services!.GetRequiredService<Counter>(), game.Services!.GetRequiredService<Counter>());
        // A service made by the child receives the parent's instance through its constructor.
        Assert.Same(kernel.Services!.GetRequiredService<Bus>(), game.Services!.GetRequiredService<Listener>().Bus);
        // A transient stays transient when it comes from the parent: two requests give two
        // objects.
        Assert.NotSame(game.Services!.GetRequiredService<Request>(), game.Services!.GetRequiredService<Request>());
        // Scene is not inherited: the child resolves itself and not the kernel.
        Assert.Same(game, game.Services!.GetRequiredService<Scene>());
    }

    [Fact]
    public void The_parent_alone_ticks_and_disposes_what_it_shares()
    {
        var kernel = LoadParent();
        _host.Scenes.Register("Game", scene => scene.Install());
        var game = _host.Scenes.Load("Game", LoadSceneMode.Additive)!;
        var bus = game.Services!.GetRequiredService<Bus>();

        _host.Step();
        // The counter can be reached from both scenes, yet one step ticks it once; a child that
        // also ticked inherited services would make it 2.
        Assert.Equal(1, kernel.Services!.GetRequiredService<Counter>().Ticks);

        // Unloading the child must leave the shared bus alive, since the kernel still owns it.
        // Unloading the kernel disposes it and also clears ParentContext.
        _host.Scenes.Unload("Game");
        Assert.False(bus.Disposed);
        _host.Scenes.Unload("Kernel");
        Assert.True(bus.Disposed);
        Assert.Null(_host.Scenes.ParentContext);
    }

    [Fact]
    public void What_a_later_scene_binds_itself_wins_over_the_parents()
    {
        LoadParent();
        var own = new Bus();
        _host.Scenes.Register("Game", scene => scene.Install(new DelegateInstaller(s => s.BindInstance(own))));
        var game = _host.Scenes.Load("Game", LoadSceneMode.Additive)!;

        Assert.Same(own, game.Services!.GetRequiredService<Bus>());
    }
}
