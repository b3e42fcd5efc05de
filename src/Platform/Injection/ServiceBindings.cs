using Microsoft.Extensions.DependencyInjection;

namespace Platform.Injection;

/// <summary>
/// Binding helpers over <see cref="IServiceCollection"/> in the words the game's installers use. All bindings
/// are single instances per scene context unless stated.
/// </summary>
public static class ServiceBindings
{
    /// <summary>Binds an existing instance as T (the context will not dispose it).</summary>
    public static IServiceCollection BindInstance<T>(this IServiceCollection services, T instance) where T : class
        => services.AddSingleton(instance);

    /// <summary>Binds a single T made by the container.</summary>
    public static IServiceCollection BindSingle<T>(this IServiceCollection services) where T : class
        => services.AddSingleton<T>();

    /// <summary>Binds a single TImpl as TService.</summary>
    public static IServiceCollection BindSingle<TService, TImpl>(this IServiceCollection services)
        where TService : class where TImpl : class, TService
        => services.AddSingleton<TService, TImpl>();

    /// <summary>
    /// Binds one T under its own type and every interface it implements (so that it is found as
    /// <see cref="IInitializable"/>, <see cref="ITickable"/>, <see cref="IDisposable"/>... too), all resolving
    /// to the same instance; pass an instance to bind that one instead of a container-made one. A disposable
    /// service with interfaces of its own (beyond the lifecycle ones) may be disposed once per contract, so its
    /// Dispose must tolerate a second call, as .NET asks of every Dispose.
    /// </summary>
    public static IServiceCollection BindInterfacesAndSelf<T>(this IServiceCollection services, T? instance = null) where T : class
    {
        if (instance is null) services.AddSingleton<T>();
        else services.AddSingleton(instance);
        foreach (var contract in typeof(T).GetInterfaces())
        {
            // The container disposes whatever a factory returns, once per registration; the lifecycle
            // contracts therefore go through small adapters so that the instance is disposed once.
            if (contract == typeof(IDisposable) || contract == typeof(IAsyncDisposable)) continue;
            if (contract == typeof(IInitializable))
                services.AddSingleton<IInitializable>(sp => new LifecycleForward(sp.GetRequiredService<T>()));
            else if (contract == typeof(ITickable))
                services.AddSingleton<ITickable>(sp => new LifecycleForward(sp.GetRequiredService<T>()));
            else if (contract == typeof(ILateTickable))
                services.AddSingleton<ILateTickable>(sp => new LifecycleForward(sp.GetRequiredService<T>()));
            else
                services.AddSingleton(contract, sp => sp.GetRequiredService<T>());
        }
        return services;
    }

    /// <summary>
    /// Binds a single T made with its parameterless constructor and then handed its services through its
    /// <see cref="InjectAttribute"/> methods, as scene components are.
    /// </summary>
    public static IServiceCollection BindInjected<T>(this IServiceCollection services) where T : class, new()
        => services.AddSingleton(sp =>
        {
            var instance = new T();
            Injector.InjectInto(instance, sp);
            return instance;
        });

    /// <summary>Binds an instance under a key: resolve with <c>GetRequiredKeyedService&lt;T&gt;(id)</c> or <c>[FromKeyedServices(id)]</c>.</summary>
    public static IServiceCollection BindKeyed<T>(this IServiceCollection services, object id, T instance) where T : class
        => services.AddKeyedSingleton(id, instance);

    /// <summary>Binds a container-made single TImpl as TService under a key.</summary>
    public static IServiceCollection BindKeyed<TService, TImpl>(this IServiceCollection services, object id)
        where TService : class where TImpl : class, TService
        => services.AddKeyedSingleton<TService, TImpl>(id);

    /// <summary>Binds <see cref="IFactory{T}"/> that makes a new T by constructor injection on each call.</summary>
    public static IServiceCollection BindFactory<T>(this IServiceCollection services)
        => services.AddSingleton<IFactory<T>>(sp => new InjectingFactory<T>(sp));

    /// <summary>Binds <see cref="IFactory{T}"/> over a delegate that receives the container.</summary>
    public static IServiceCollection BindFactory<T>(this IServiceCollection services, Func<IServiceProvider, T> create)
        => services.AddSingleton<IFactory<T>>(sp => new DelegateFactory<T>(() => create(sp)));

    /// <summary>Binds <see cref="IFactory{TParam,T}"/>: the argument fills T's matching constructor parameter, the rest is injected.</summary>
    public static IServiceCollection BindFactory<TParam, T>(this IServiceCollection services)
        => services.AddSingleton<IFactory<TParam, T>>(sp => new InjectingFactory<TParam, T>(sp));

    /// <summary>Binds <see cref="IFactory{TParam,T}"/> over a delegate.</summary>
    public static IServiceCollection BindFactory<TParam, T>(this IServiceCollection services, Func<IServiceProvider, TParam, T> create)
        => services.AddSingleton<IFactory<TParam, T>>(sp => new DelegateFactory<TParam, T>(p => create(sp, p)));

    /// <summary>Binds a <see cref="MemoryPool{T}"/> whose objects are made by constructor injection.</summary>
    public static IServiceCollection BindPool<T>(this IServiceCollection services, int initialSize = 0) where T : class
        => services.AddSingleton(sp => new MemoryPool<T>(new InjectingFactory<T>(sp), initialSize));

    /// <summary>Binds a keyed <see cref="MemoryPool{T}"/> (several pools of one type, told apart by id).</summary>
    public static IServiceCollection BindPool<T>(this IServiceCollection services, object id, Func<IServiceProvider, T> create, int initialSize = 0) where T : class
        => services.AddKeyedSingleton(id, (sp, _) => new MemoryPool<T>(new DelegateFactory<T>(() => create(sp)), initialSize));

    /// <summary>Marks a bound service to be created when the context is built rather than on first use.</summary>
    public static IServiceCollection NonLazy<T>(this IServiceCollection services) where T : class
        => services.AddSingleton(new EagerService(typeof(T)));
}

/// <summary>Calls the lifecycle hooks of a service bound under several contracts (not disposable itself).</summary>
internal sealed class LifecycleForward(object target) : IInitializable, ITickable, ILateTickable
{
    public object Target { get; } = target;
    public void Initialize() => ((IInitializable)Target).Initialize();
    public void Tick() => ((ITickable)Target).Tick();
    public void LateTick() => ((ILateTickable)Target).LateTick();
}

/// <summary>A service the context resolves as soon as it is built.</summary>
public sealed record EagerService(Type ServiceType);
