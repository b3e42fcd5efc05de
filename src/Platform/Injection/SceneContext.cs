using Microsoft.Extensions.DependencyInjection;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Routines;
using Platform.Scenes;

namespace Platform.Injection;

/// <summary>
/// A scene's composition root: one service provider built from the scene's installers, plus the host's own
/// services (<see cref="Host"/>, <see cref="Scene"/>, <see cref="SceneManager"/>, <see cref="MainThreadScheduler"/>,
/// <see cref="FrameTime"/>, <see cref="IDeviceClock"/>, <see cref="Net.IHttpClient"/>, <see cref="Storage.PreferencesStore"/>,
/// <see cref="Audio.IAudioDevice"/>, <see cref="Audio.AudioMixer"/>, <see cref="Resources.ResourceFolder"/>, <see cref="ScreenInfo"/>,
/// <see cref="Tweens.TweenEngine"/>, <see cref="UI.UiScreen"/>, <see cref="Input.GestureRecognizer"/>, <see cref="Input.InputSnapshot"/>,
/// <see cref="RoutineRunner"/>, <see cref="Cameras.PickShapeRegistry"/>, <see cref="Rendering.RenderList"/>, <see cref="LayerTable"/>,
/// <see cref="TemplateRegistry"/>).
/// When the scene's builder has finished, non-lazy services are made and every <see cref="IInitializable"/> is
/// initialised (in binding order); <see cref="ITickable"/> and <see cref="ILateTickable"/> services are ticked by
/// the host each frame; on unload the provider is disposed, disposing the services it made.
/// A context built with a parent takes the parent's services that its own installers don't bind (see
/// <see cref="ParentForwarding"/>). In development builds the provider is validated on build, and ticked services
/// bound without their tick hook are reported; both land in <see cref="Problems"/>, as does every component of the
/// scene whose [Inject] method could not be called for a service that is not bound. Given the types meant to be
/// bound many times, it also reports any other type that two of its own bindings give, naming the installers.
/// </summary>
public sealed class SceneContext : IDisposable
{
    private readonly ServiceProvider _provider;
    private readonly ServiceDescriptor[] _ownBindings;
    private readonly List<ServiceDescriptor> _shared = new();
    private readonly Dictionary<ServiceDescriptor, Installer> _boundBy = new(ReferenceEqualityComparer.Instance);
    private ITickable[] _tickables = [];
    private ILateTickable[] _lateTickables = [];
    private bool _initialized;
    private bool _disposed;

    internal SceneContext(Scene scene, IEnumerable<Installer> installers, SceneContext? parent = null, IEnumerable<Type>? meantToBeMany = null)
    {
        Scene = scene;
        Parent = parent;
        var services = new ServiceCollection();
        var host = scene.Host;
        services.AddSingleton(host);
        services.AddSingleton(scene);
        services.AddSingleton(host.Scenes);
        services.AddSingleton(host.Scheduler);
        services.AddSingleton(host.Time);
        services.AddSingleton(host.DeviceClock);
        services.AddSingleton(host.Screen);
        services.AddSingleton(host.Audio);
        services.AddSingleton(host.Mixer);
        services.AddSingleton(host.Tweens);
        services.AddSingleton(host.Ui);
        services.AddSingleton(host.Gestures);
        services.AddSingleton(host.Input);
        services.AddSingleton(host.Routines);
        services.AddSingleton(host.PickShapes);
        services.AddSingleton(host.Renderers);
        services.AddSingleton(host.Layers);
        services.AddSingleton(host.Templates);
        // Bound as instances: the host owns them, so a scene's unload must not dispose them.
        services.AddSingleton(host.Http);
        services.AddSingleton(host.Preferences);
        services.AddSingleton(host.Resources);
        services.AddSingleton(this);
        var hostBound = services.Count;
        foreach (var installer in installers)
        {
            installer.InstallBindings(services);
            // An installer may insert anywhere, so every binding not yet attributed is this installer's.
            foreach (var binding in services.Skip(hostBound))
                _boundBy.TryAdd(binding, installer);
        }
        _ownBindings = services.Skip(hostBound).ToArray();
        _shared.AddRange(_ownBindings);
        if (meantToBeMany is not null) ReportDoubleBindings(meantToBeMany);
        if (parent is not null) _shared.AddRange(ParentForwarding.AddTo(services, parent, Report));
        _provider = Build(services);
    }

    public Scene Scene { get; }

    /// <summary>The container this one falls back to (<see cref="SceneManager.ParentContext"/> when it was built), or null.</summary>
    public SceneContext? Parent { get; }

    public IServiceProvider Services => _provider;

    /// <summary>What this scene's installers bound (the host's services and the parent's are not listed).</summary>
    public IReadOnlyList<ServiceDescriptor> OwnBindings => _ownBindings;

    /// <summary>The installer that added one of <see cref="OwnBindings"/>, or null for a binding this scene's installers did not make.</summary>
    public Installer? BoundBy(ServiceDescriptor binding) => _boundBy.GetValueOrDefault(binding);

    /// <summary>
    /// Binding faults found while building and initialising: services that can't be made (checked on build in
    /// development builds), ticked services bound without their tick hook, and components whose needs are not
    /// bound (named with their object and the missing type). Each is logged as well.
    /// </summary>
    public List<string> Problems { get; } = new();

    /// <summary>Resolves T, or returns null (logged) when it is not bound or one of its dependencies is missing.</summary>
    public T? Resolve<T>() where T : class
    {
        T? service;
        try
        {
            service = _provider.GetService<T>();
        }
        catch (InvalidOperationException e)
        {
            EngineLog.LogError($"#DI# {typeof(T).Name} can't be made in scene {Scene.Name}: {e.Message}");
            return null;
        }
        if (service is null) EngineLog.LogError($"#DI# {typeof(T).Name} is not bound in scene {Scene.Name}");
        return service;
    }

    /// <summary>Makes a T with constructor injection; extra arguments fill matching constructor parameters.</summary>
    public T Create<T>(params object[] arguments) => ActivatorUtilities.CreateInstance<T>(_provider, arguments);

    /// <summary>Calls the <see cref="InjectAttribute"/> methods of an object made elsewhere; false when one was skipped.</summary>
    public bool Inject(object target) => Injector.InjectInto(target, _provider);

    /// <summary>Injects a component of this scene, reporting each need the scene does not bind.</summary>
    internal void InjectComponent(Component component)
    {
        foreach (var need in Injector.InjectReportingUnmet(component, _provider))
            Report($"{component.GetType().Name} on '{component.SceneObject.Name}': {need.Method} not called, {need.ParameterType.Name} is not bound");
    }

    internal void Initialize()
    {
        if (_initialized || _disposed) return;
        _initialized = true;
        foreach (var eager in _provider.GetServices<EagerService>())
            Host.Guard(() => _provider.GetService(eager.ServiceType));
        foreach (var initializable in Distinct(_provider.GetServices<IInitializable>()))
            Host.Guard(initializable.Initialize);
        _tickables = Distinct(_provider.GetServices<ITickable>());
        _lateTickables = Distinct(_provider.GetServices<ILateTickable>());
        ReportMissingHook(typeof(ITickable), _tickables);
        ReportMissingHook(typeof(ILateTickable), _lateTickables);
    }

    /// <summary>What a child container may take over: this scene's bindings and what it took from its own parent.</summary>
    internal IReadOnlyList<ServiceDescriptor> Shared => _shared;

    private ServiceProvider Build(ServiceCollection services)
    {
        if (!EngineLog.IsDevelopmentBuild) return services.BuildServiceProvider(new ServiceProviderOptions { ValidateScopes = false });
        try
        {
            return services.BuildServiceProvider(new ServiceProviderOptions { ValidateScopes = false, ValidateOnBuild = true });
        }
        catch (AggregateException e)
        {
            foreach (var fault in e.InnerExceptions) Report(fault.Message);
        }
        catch (InvalidOperationException e)
        {
            Report(e.Message);
        }
        // What can be made is still made: the faulty services fail (logged) when they are asked for.
        return services.BuildServiceProvider(new ServiceProviderOptions { ValidateScopes = false });
    }

    // Two bindings of one single service mean that the order of the installers picks the one used: a stand-in
    // beside its feature, or two features that each think they own the service. Lists the platform itself
    // resolves as many (lifecycle hooks, eager services) are always allowed.
    private void ReportDoubleBindings(IEnumerable<Type> meantToBeMany)
    {
        var many = new HashSet<Type>(meantToBeMany) { typeof(IInitializable), typeof(ITickable), typeof(ILateTickable), typeof(EagerService) };
        foreach (var group in _ownBindings.GroupBy(binding => (binding.ServiceType, Key: binding.IsKeyedService ? binding.ServiceKey : null)))
        {
            if (many.Contains(group.Key.ServiceType) || group.Count() < 2) continue;
            var installers = string.Join(" and ", group.Select(binding => BoundBy(binding)?.Name ?? "?"));
            var key = group.Key.Key is null ? "" : " under the key " + group.Key.Key;
            Report($"{group.Key.ServiceType.Name}{key} is bound {group.Count()} times, by {installers}: a single service is bound once");
        }
    }

    // A service that implements a tick hook but was bound only under its own type is never ticked.
    private void ReportMissingHook<T>(Type hook, T[] hooked) where T : class
    {
        var ticked = new HashSet<Type>();
        foreach (var service in hooked) ticked.Add((service is LifecycleForward forward ? forward.Target : service).GetType());
        foreach (var binding in _ownBindings)
        {
            if (binding.IsKeyedService || binding.ServiceType == hook) continue;
            var made = binding.ImplementationType ?? binding.ImplementationInstance?.GetType();
            if (made is null || made.IsGenericTypeDefinition || !hook.IsAssignableFrom(made) || ticked.Contains(made)) continue;
            Report($"{made.Name} implements {hook.Name} but is not bound as one, so it never runs: bind it with BindInterfacesAndSelf");
        }
    }

    private void Report(string problem)
    {
        Problems.Add(problem);
        EngineLog.LogError($"#DI# Scene {Scene.Name}: {problem}");
    }

    internal void Tick()
    {
        foreach (var tickable in _tickables)
        {
            try { tickable.Tick(); }
            catch (Exception e) { EngineLog.LogException(e, tickable); }
        }
    }

    internal void LateTick()
    {
        foreach (var tickable in _lateTickables)
        {
            try { tickable.LateTick(); }
            catch (Exception e) { EngineLog.LogException(e, tickable); }
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _tickables = [];
        _lateTickables = [];
        try
        {
            _provider.Dispose();
        }
        catch (Exception e)
        {
            EngineLog.LogException(e, Scene.Name);
        }
    }

    // One instance bound under several contracts must be initialised and ticked once.
    private static T[] Distinct<T>(IEnumerable<T> services) where T : class
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var result = new List<T>();
        foreach (var service in services)
            if (seen.Add(service is LifecycleForward forward ? forward.Target : service)) result.Add(service);
        return result.ToArray();
    }
}
