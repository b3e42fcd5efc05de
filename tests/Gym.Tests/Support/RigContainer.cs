using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Injection;
using Platform.Scenes;

namespace Gym.Tests.Support;

/// <summary>
/// A rig's small container: each given service under its own type, its base classes and its interfaces. Injecting an
/// object calls its [Inject] methods as a scene's container does, so a test composes a component through its one door;
/// a component also gets its host's own services (clock, tweens, input, screen, ...), as every scene binds them.
/// </summary>
public static class RigContainer
{
    public static ServiceProvider Of(params object?[] services) => AddTo(new ServiceCollection(), services).BuildServiceProvider();

    /// <summary>Binds each given service under its own type, its base classes and its interfaces (a scene's stand-ins, for one).</summary>
    public static IServiceCollection AddTo(IServiceCollection collection, params object?[] services)
    {
        foreach (var service in services)
        {
            if (service is null) continue;
            foreach (var contract in ContractsOf(service.GetType())) collection.AddSingleton(contract, service);
        }
        return collection;
    }

    /// <summary>Injects the target with these services (an absent service reaches a nullable parameter as null); false when a method was skipped.</summary>
    public static bool Inject(object target, params object?[] services)
    {
        // The given services come last, so that a test's own instance wins over the host's.
        using var provider = Of([.. HostServicesOf(target), .. services]);
        return Injector.InjectInto(target, provider);
    }

    /// <summary>
    /// Adds a <typeparamref name="T"/> to the object and injects it before its Awake, as a scene's container does: the
    /// object waits inactive while the component gets its services.
    /// </summary>
    public static T Add<T>(SceneObject target, params object?[] services) where T : Component, new()
    {
        var active = target.ActiveSelf;
        target.SetActive(false);
        var component = target.AddComponent<T>();
        Inject(component, services);
        target.SetActive(active);
        return component;
    }

    private static IEnumerable<object> HostServicesOf(object target)
    {
        if (target is not Component { SceneObject: { } sceneObject }) return [];
        var host = sceneObject.Host;
        return
        [
            host, host.Scenes, host.Time, host.DeviceClock, host.Screen, host.Tweens, host.Ui, host.Gestures, host.Input,
            host.Routines, host.PickShapes, host.Renderers, host.Layers, host.Templates,
        ];
    }

    private static IEnumerable<Type> ContractsOf(Type type)
    {
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType) yield return current;
        foreach (var contract in type.GetInterfaces()) yield return contract;
    }
}
