using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;

namespace Gym.Tests.Support;

/// <summary>
/// A test's fakes for bindings the real installers make, installed after them: each binding given here takes the
/// place of every binding of the same service (and key), so the container still holds one binding of it and its
/// double-binding check stays quiet. A fake for a service that no installer bound is a plain Add, not an override,
/// and is refused, so an override left behind when a binding moves fails loudly instead of quietly adding a second.
/// </summary>
public sealed class OverrideInstaller(Action<IServiceCollection> overrides) : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        var replacements = new ServiceCollection();
        overrides(replacements);
        foreach (var replacement in replacements)
        {
            var replaced = services.Where(binding => SameService(binding, replacement)).ToList();
            if (replaced.Count == 0)
                throw new InvalidOperationException($"The override of {replacement.ServiceType.Name} replaces nothing: no installer bound it");
            foreach (var binding in replaced) services.Remove(binding);
            services.Add(replacement);
        }
    }

    private static bool SameService(ServiceDescriptor binding, ServiceDescriptor replacement) =>
        binding.ServiceType == replacement.ServiceType && binding.IsKeyedService == replacement.IsKeyedService
        && (!binding.IsKeyedService || Equals(binding.ServiceKey, replacement.ServiceKey));
}
