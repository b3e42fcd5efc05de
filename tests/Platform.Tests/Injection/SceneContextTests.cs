/*
 * Checks the service container that a scene gets from its installers: how bindings resolve, when
 * services are initialised, ticked and disposed, how components receive services, and which
 * mistakes are reported. LoadWith and LoadChecked register a scene named "S" and load it, which
 * runs the installers, and the tests then query the scene's Services or Context. Mistakes show up
 * in two places, the context's Problems list and log lines, most of which the tests recognise by
 * the "#DI#" prefix. A test that loads "S" twice unloads it in between.
 */
using Microsoft.Extensions.DependencyInjection;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Injection;
using Platform.Scenes;
using Platform.Tests.Hosting;

namespace Platform.Tests.Injection;

public sealed class SceneContextTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CallLog _log = new();

    public void Dispose() => _host.Dispose();

    public interface IClock { int Now { get; } }

    public sealed class FixedClock : IClock { public int Now => 42; }

    /// <summary>
    /// Can be made only if an IClock is bound, which makes it the usual probe for injected and for
    /// missing dependencies.
    /// </summary>
    public sealed class Gym(IClock clock)
    {
        public IClock Clock { get; } = clock;
    }

    /// <summary>
    /// Mixes a service with a runtime value: the clock comes from the container, the name from the
    /// caller.
    /// </summary>
    public sealed class Customer(IClock clock, string name)
    {
        public IClock Clock { get; } = clock;
        public string Name { get; } = name;
    }

    public sealed class Pooled : IPoolable
    {
        public int Spawns;
        public void OnSpawned() => Spawns++;
        public void OnDespawned() { }
    }

    public sealed class Service(CallLog log) : IInitializable, ITickable, ILateTickable, IDisposable
    {
        public void Initialize() => log.Add("init");
        public void Tick() => log.Add("tick");
        public void LateTick() => log.Add("late");
        public void Dispose() => log.Add("dispose");
    }

    /// <summary>
    /// Has no parameterless constructor, so it cannot be made without a Gym being passed in.
    /// </summary>
    public sealed class NeedsGym(Gym gym) : Component
    {
        public Gym Gym { get; } = gym;
    }

    /// <summary>
    /// Installs the bindings first and then runs the optional build step, so objects created in
    /// that step can already be given services.
    /// </summary>
    private Scene LoadWith(Action<IServiceCollection> install, Action<Scene>? build = null)
    {
        _host.Scenes.Register("S", scene =>
        {
            scene.Install(new DelegateInstaller(install));
            build?.Invoke(scene);
        });
        return _host.Scenes.Load("S")!;
    }

    [Fact]
    public void Single_instances_are_shared_and_get_their_dependencies()
    {
        var scene = LoadWith(s => s.BindSingle<IClock, FixedClock>().BindSingle<Gym>());

        var gym = scene.Services!.GetRequiredService<Gym>();

        Assert.Same(gym, scene.Services!.GetRequiredService<Gym>());
        Assert.Same(scene.Services!.GetRequiredService<IClock>(), gym.Clock);
        // Neither the host nor the scene is bound by this test; the context supplies both by
        // itself.
        Assert.Same(_host, scene.Services!.GetRequiredService<Host>());
        Assert.Same(scene, scene.Services!.GetRequiredService<Scene>());
    }

    public sealed class Tracker
    {
        public IClock? Clock { get; private set; }

        /// <summary>
        /// The method is the sole way to set Clock, so a filled property proves that the container
        /// called it.
        /// </summary>
        [Inject]
        public void InjectDependencies(IClock clock) => Clock = clock;
    }

    [Fact]
    public void A_service_bound_as_injected_is_made_once_and_handed_its_services_through_its_inject_method()
    {
        var scene = LoadWith(s => s.BindSingle<IClock, FixedClock>().BindInjected<Tracker>());

        var tracker = scene.Services!.GetRequiredService<Tracker>();

        Assert.Same(tracker, scene.Services!.GetRequiredService<Tracker>());
        Assert.Same(scene.Services!.GetRequiredService<IClock>(), tracker.Clock);
    }

    [Fact]
    public void Factories_make_a_new_object_each_call_with_injected_and_runtime_arguments()
    {
        // The one-type form makes objects purely from services; the two-type form takes a string
        // at Create and passes it on to the constructor.
        var scene = LoadWith(s => s.BindSingle<IClock, FixedClock>().BindFactory<Gym>().BindFactory<string, Customer>());
        var gyms = scene.Services!.GetRequiredService<IFactory<Gym>>();
        var customers = scene.Services!.GetRequiredService<IFactory<string, Customer>>();

        var a = gyms.Create();
        var customer = customers.Create("Ana");

        Assert.NotSame(a, gyms.Create());
        Assert.Equal("Ana", customer.Name);
        // 42 is what FixedClock returns, so the clock was injected next to the name given at the
        // call.
        Assert.Equal(42, customer.Clock.Now);
    }

    [Fact]
    public void Keyed_instances_resolve_by_id()
    {
        var main = new FixedClock();
        var season = new FixedClock();
        var scene = LoadWith(s => s.BindKeyed<IClock>("MAIN", main).BindKeyed<IClock>("SEASON", season));

        Assert.Same(main, scene.Services!.GetRequiredKeyedService<IClock>("MAIN"));
        Assert.Same(season, scene.Services!.GetRequiredKeyedService<IClock>("SEASON"));
        // An unknown key gives null here and does not fall back on one of the other clocks.
        Assert.Null(scene.Services!.GetKeyedService<IClock>("OTHER"));
    }

    [Fact]
    public void Pools_hand_out_parked_objects_and_refuse_strangers()
    {
        // The second pool has the same element type but a key, so the two must resolve to
        // different pools.
        var scene = LoadWith(s => s.BindPool<Pooled>(initialSize: 2).BindPool("people", _ => new Pooled()));
        var pool = scene.Services!.GetRequiredService<MemoryPool<Pooled>>();
        var people = scene.Services!.GetRequiredKeyedService<MemoryPool<Pooled>>("people");

        var first = pool.Spawn();
        Assert.True(pool.Despawn(first));
        var again = pool.Spawn();

        Assert.Same(first, again);
        // The object was handed out twice, so OnSpawned ran twice. The total stays at the initial
        // 2, since a parked object was reused and none was added.
        Assert.Equal(2, again.Spawns);
        Assert.Equal(2, pool.NumTotal);
        // An object that the pool did not make is refused. So is a second return of the same one
        // below, which would otherwise let it be handed out to two users.
        Assert.False(pool.Despawn(new Pooled()));
        Assert.True(pool.Despawn(again));
        Assert.False(pool.Despawn(again));
        Assert.NotSame(pool, people);
    }

    [Fact]
    public void Services_are_initialised_after_the_build_ticked_each_frame_and_disposed_on_unload()
    {
        // The log is bound as an instance so that Service writes to the same list as the build
        // step; "built" before "init" shows that initialisation waits for the scene's objects.
        LoadWith(s => s.BindInstance(_log).BindInterfacesAndSelf<Service>(), _ => _log.Add("built"));
        _host.Step();
        _host.Step();

        _host.Scenes.Unload("S");
        // Steps once more after the unload: no tick may follow "dispose".
        _host.Step();

        Assert.Equal(["built", "init", "tick", "late", "tick", "late", "dispose"], _log.Entries);
    }

    public sealed class OldStyle : Component
    {
        public OldStyle() { }

        /// <summary>
        /// Marks this constructor as the preferred one for activation, while the parameterless one
        /// still lets the component be created.
        /// </summary>
        [ActivatorUtilitiesConstructor]
        public OldStyle(Gym gym) => _ = gym;
    }

    [Fact]
    public void A_component_that_asks_for_services_in_its_constructor_is_refused_or_reported_with_the_way_to_do_it()
    {
        using var capture = new LogCapture();
        var scene = LoadWith(s => s.BindSingle<IClock, FixedClock>().BindSingle<Gym>());

        // Gym is bound, so the refusal is about asking in the constructor and not about a missing
        // service.
        var refused = Assert.Throws<InvalidOperationException>(() => scene.CreateObject("o").AddComponent<NeedsGym>());
        Assert.Contains("[Inject]", refused.Message);
        // This one is created without an exception, because it has a parameterless constructor;
        // the misuse is reported in the log instead.
        scene.CreateObject("p").AddComponent<OldStyle>();
        Assert.Contains(capture.Entries, e => e.Message.Contains(nameof(OldStyle)) && e.Message.Contains("[Inject]"));
    }

    [Fact]
    public void Non_lazy_services_are_made_when_the_context_is_built()
    {
        var made = 0;
        // Nothing in the test resolves the clock, so a count of 1 comes from NonLazy alone; an
        // ordinary singleton would leave it at 0 until first asked for.
        LoadWith(s => s.AddSingleton(_ => { made++; return new FixedClock(); }).NonLazy<FixedClock>());

        Assert.Equal(1, made);
    }

    [Fact]
    public void A_failing_initialiser_is_logged_and_the_others_still_run()
    {
        using var capture = new LogCapture();
        // The throwing initialiser is registered ahead of Service, and "init" in the log shows
        // that its failure did not keep the other from running.
        LoadWith(s => s
            .AddSingleton<IInitializable>(new ThrowingInit())
            .BindInstance(_log).BindInterfacesAndSelf<Service>());

        Assert.Contains("init", _log.Entries);
        Assert.Contains(capture.Entries, e => e.Message.Contains("init failed"));
    }

    private sealed class ThrowingInit : IInitializable
    {
        public void Initialize() => throw new InvalidOperationException("init failed");
    }

    [Fact]
    public void A_service_with_a_missing_dependency_is_reported_on_build_and_resolves_to_null_with_a_log_line()
    {
        using var capture = new LogCapture();
        var scene = LoadWith(s => s.BindSingle<Gym>());

        // Validation on build is a development-build check; a release build finds the gap when it resolves.
        if (EngineLog.IsDevelopmentBuild)
            Assert.Contains(scene.Context!.Problems, p => p.Contains(nameof(Gym)) && p.Contains(nameof(IClock)));
        else
            Assert.Empty(scene.Context!.Problems);
        // The baseline is taken after the load, because the number of lines written by then may
        // differ with the build kind. Each of the two failed resolves below then adds one line.
        var reported = capture.Entries.Count(e => e.Message.StartsWith("#DI#"));
        Assert.Null(scene.Context!.Resolve<IClock>());
        Assert.Null(scene.Context!.Resolve<Gym>());
        Assert.Equal(reported + 2, capture.Entries.Count(e => e.Message.StartsWith("#DI#")));
    }

    public sealed class Ticker : ITickable
    {
        public int Ticks;
        public void Tick() => Ticks++;
    }

    [Fact]
    public void A_ticked_service_bound_without_its_tick_hook_is_reported_and_one_bound_with_it_is_not()
    {
        using var capture = new LogCapture();
        // BindSingle registers the class under its own type, so the context would not find it as
        // an ITickable, and the problem names both the service and the hook.
        var scene = LoadWith(s => s.BindSingle<Ticker>());
        Assert.Contains(scene.Context!.Problems, p => p.Contains(nameof(Ticker)) && p.Contains(nameof(ITickable)));
        Assert.Contains(capture.Entries, e => e.Message.StartsWith("#DI#") && e.Message.Contains(nameof(Ticker)));

        _host.Scenes.Unload("S");
        var bound = LoadWith(s => s.BindInterfacesAndSelf<Ticker>());
        _host.Step();
        Assert.Empty(bound.Context!.Problems);
        // The tick reached the very instance that resolves by class, so interface and class share
        // one object.
        Assert.Equal(1, bound.Services!.GetRequiredService<Ticker>().Ticks);
    }

    /// <summary>
    /// Binds the same service as StandInInstaller, by type here and by instance there. They are
    /// separate named classes because the report names the installers.
    /// </summary>
    private sealed class FeatureInstaller : Installer
    {
        public override void InstallBindings(IServiceCollection services) => services.AddSingleton<IClock, FixedClock>();
    }

    private sealed class StandInInstaller : Installer
    {
        public override void InstallBindings(IServiceCollection services) => services.AddSingleton<IClock>(new FixedClock());
    }

    /// <summary>
    /// Passing a list of types switches on the check for services bound more than once; types in
    /// the list may repeat, and an empty list allows no such exceptions.
    /// </summary>
    private Scene LoadChecked(Type[] meantToBeMany, params Installer[] installers)
    {
        _host.Scenes.Register("S", scene => scene.Install(meantToBeMany, installers));
        return _host.Scenes.Load("S")!;
    }

    [Fact]
    public void A_single_service_two_installers_bind_is_reported_naming_both_and_logged()
    {
        using var capture = new LogCapture();
        var scene = LoadChecked([], new FeatureInstaller(), new StandInInstaller());

        var problem = Assert.Single(scene.Context!.Problems);
        Assert.Contains("IClock is bound 2 times, by FeatureInstaller and StandInInstaller", problem);
        Assert.Contains(capture.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("#DI# Scene S:") && e.Message.Contains("FeatureInstaller and StandInInstaller"));
    }

    [Fact]
    public void Types_meant_to_be_many_the_lifecycle_hooks_and_distinct_keys_are_not_reported_and_nothing_is_checked_unasked()
    {
        // Has three kinds of repeat that must pass: IClock because it is listed, IInitializable
        // because it is a lifecycle hook bound by Service and again below, and Gym because its two
        // keys differ.
        var scene = LoadChecked([typeof(IClock)], new FeatureInstaller(), new StandInInstaller(), new DelegateInstaller(s =>
        {
            s.AddSingleton(_log);
            s.BindInterfacesAndSelf<Service>();
            s.AddSingleton<IInitializable>(_ => new Service(_log));
            s.AddKeyedSingleton<Gym>("MAIN", (_, _) => new Gym(new FixedClock()));
            s.AddKeyedSingleton<Gym>("SEASON", (_, _) => new Gym(new FixedClock()));
        }));
        Assert.Empty(scene.Context!.Problems);

        _host.Scenes.Unload("S");
        // The key is part of a binding's identity: the same type under the same key twice is
        // reported, key included.
        var keyedTwice = LoadChecked([], new DelegateInstaller(s =>
        {
            s.AddKeyedSingleton<Gym>("MAIN", (_, _) => new Gym(new FixedClock()));
            s.AddKeyedSingleton<Gym>("MAIN", (_, _) => new Gym(new FixedClock()));
        }));
        Assert.Contains(keyedTwice.Context!.Problems, p => p.Contains("Gym under the key MAIN is bound 2 times"));

        _host.Scenes.Unload("S");
        // LoadWith passes no list, so the duplicate check does not run and two IClock bindings go
        // unreported.
        Assert.Empty(LoadWith(s => { s.AddSingleton<IClock, FixedClock>(); s.AddSingleton<IClock, FixedClock>(); }).Context!.Problems);
    }

    public class LoadsServices : Component
    {
        public IClock? Clock;
        public IClock? Season;
        public Gym? Optional;
        public bool ClockSeenInAwake;

        /// <summary>
        /// Covers three kinds of parameter in one private method: a plain service, a keyed one, and
        /// a nullable one that may be unbound and then arrives as null.
        /// </summary>
        [Inject]
        private void Load(IClock clock, [FromKeyedServices("SEASON")] IClock season, Gym? optional)
        {
            Clock = clock;
            Season = season;
            Optional = optional;
        }

        /// <summary>
        /// Records the state at the moment of Awake, since looking at Clock afterwards could not
        /// tell whether injection came first.
        /// </summary>
        protected override void Awake() => ClockSeenInAwake = Clock is not null;
    }

    [Fact]
    public void Inject_methods_of_added_components_get_services_before_Awake()
    {
        var season = new FixedClock();
        LoadsServices? component = null;
        // Gym is left unbound on purpose: Load must still be called, with null for the optional
        // argument.
        LoadWith(s => s.BindSingle<IClock, FixedClock>().BindKeyed<IClock>("SEASON", season),
            scene => component = scene.CreateObject("o").AddComponent(new LoadsServices()));

        Assert.NotNull(component!.Clock);
        Assert.Same(season, component.Season);
        Assert.Null(component.Optional);
        Assert.True(component.ClockSeenInAwake);
    }

    [Fact]
    public void An_inject_method_whose_service_is_missing_is_skipped_with_a_log_line()
    {
        using var capture = new LogCapture();
        LoadsServices? component = null;
        // With no clock bound, the whole method is skipped rather than called with nulls, and the
        // component itself is still added.
        LoadWith(_ => { }, scene => component = scene.CreateObject("o").AddComponent<LoadsServices>());

        Assert.Null(component!.Clock);
        Assert.Contains(capture.Entries, e => e.Message.Contains("Load not called"));
    }

    [Fact]
    public void A_component_whose_need_is_not_bound_is_named_in_the_problems_at_load_and_a_nullable_option_is_not()
    {
        using var capture = new LogCapture();
        var unmet = LoadWith(_ => { }, scene => scene.CreateObject("Desk").AddComponent<LoadsServices>());
        // Both the plain and the keyed clock are missing, yet the component yields one problem,
        // which names its type, its object and the service.
        var problem = Assert.Single(unmet.Context!.Problems);
        Assert.Contains(nameof(LoadsServices), problem);
        Assert.Contains("'Desk'", problem);
        Assert.Contains(nameof(IClock), problem);
        Assert.Contains(capture.Entries, e => e.Message.StartsWith("#DI# Scene S") && e.Message.Contains(problem));

        _host.Scenes.Unload("S");
        // Binds both clocks but still no Gym; an empty list shows that a nullable parameter does
        // not count as a need.
        var met = LoadWith(s => s.BindSingle<IClock, FixedClock>().BindKeyed<IClock>("SEASON", new FixedClock()),
            scene => scene.CreateObject("Desk").AddComponent<LoadsServices>());
        Assert.Empty(met.Context!.Problems);
    }

    [Fact]
    public void The_context_creates_and_injects_plain_objects()
    {
        // The keyed clock is needed as well, because Load on the target below asks for it and
        // would otherwise be skipped.
        var scene = LoadWith(s => s.BindSingle<IClock, FixedClock>().BindKeyed<IClock>("SEASON", new FixedClock()));

        var customer = scene.Context!.Create<Customer>("Bea");
        // Made with new and attached to no object, so only the explicit Inject call can fill its
        // Clock.
        var target = new LoadsServices();

        Assert.Equal("Bea", customer.Name);
        Assert.True(scene.Context!.Inject(target));
        Assert.NotNull(target.Clock);
    }
}
