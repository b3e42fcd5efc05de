using Microsoft.Extensions.DependencyInjection;

namespace Platform.Injection;

/// <summary>
/// Lets a scene's container fall back to its parent's: every service the parent binds and the child does not
/// bind itself is added to the child. Single instances are handed over as the parent's own instances (so both
/// containers see the same object and only the parent disposes it); services made anew on each request, and
/// open generic ones, are bound again and made by the child. Lifecycle hooks stay with the parent: it alone
/// initialises and ticks its services.
/// </summary>
internal static class ParentForwarding
{
    private static readonly HashSet<Type> _notForwarded =
    [
        typeof(IInitializable), typeof(ITickable), typeof(ILateTickable), typeof(EagerService),
        typeof(IDisposable), typeof(IAsyncDisposable),
    ];

    /// <summary>Adds the parent's services the child lacks; returns the bindings added.</summary>
    public static List<ServiceDescriptor> AddTo(IServiceCollection child, SceneContext parent, Action<string> report)
    {
        var own = new HashSet<(Type, object?)>();
        foreach (var binding in child) own.Add(KeyOf(binding));
        var handled = new HashSet<(Type, object?)>();
        var added = new List<ServiceDescriptor>();
        foreach (var binding in parent.Shared)
        {
            var key = KeyOf(binding);
            if (_notForwarded.Contains(binding.ServiceType) || own.Contains(key) || !handled.Add(key)) continue;
            if (binding.Lifetime != ServiceLifetime.Singleton || binding.ServiceType.IsGenericTypeDefinition)
            {
                added.Add(binding);
                continue;
            }
            try
            {
                foreach (var instance in InstancesOf(parent.Services, binding))
                    if (instance is not null) added.Add(Instance(binding, instance));
            }
            catch (InvalidOperationException e)
            {
                report($"{binding.ServiceType.Name} of the parent scene {parent.Scene.Name} can't be made: {e.Message}");
            }
        }
        foreach (var binding in added) child.Add(binding);
        return added;
    }

    private static IEnumerable<object?> InstancesOf(IServiceProvider services, ServiceDescriptor binding) =>
        binding.IsKeyedService
            ? ((IKeyedServiceProvider)services).GetKeyedServices(binding.ServiceType, binding.ServiceKey)
            : services.GetServices(binding.ServiceType);

    // Given instances are never disposed by the container that holds them.
    private static ServiceDescriptor Instance(ServiceDescriptor binding, object instance) =>
        binding.IsKeyedService
            ? new ServiceDescriptor(binding.ServiceType, binding.ServiceKey, instance)
            : new ServiceDescriptor(binding.ServiceType, instance);

    private static (Type, object?) KeyOf(ServiceDescriptor binding) => (binding.ServiceType, binding.ServiceKey);
}
