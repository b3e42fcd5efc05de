using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;

namespace Gym.Tests.Support;

/// <summary>
/// A rig's small container: each given service under its own type, its base classes and its interfaces. Injecting an
/// object calls its [Inject] methods as a scene's container does, so a test composes a component through its one door.
/// </summary>
public static class RigContainer
{
    public static ServiceProvider Of(params object?[] services)
    {
        var collection = new ServiceCollection();
        foreach (var service in services)
        {
            if (service is null) continue;
            foreach (var contract in ContractsOf(service.GetType())) collection.AddSingleton(contract, service);
        }
        return collection.BuildServiceProvider();
    }

    /// <summary>Injects the target with these services (an absent service reaches a nullable parameter as null); false when a method was skipped.</summary>
    public static bool Inject(object target, params object?[] services)
    {
        using var provider = Of(services);
        return Injector.InjectInto(target, provider);
    }

    private static IEnumerable<Type> ContractsOf(Type type)
    {
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType) yield return current;
        foreach (var contract in type.GetInterfaces()) yield return contract;
    }
}
