using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Tarvolin.Core.Audio;
using Tarvolin.Core.Json;
using Tarvolin.Core.Messaging;
using Tarvolin.Core.Tasking;
using Tarvolin.Core.Util;
using Tarvolin.Services.Analytics;

namespace Tarvolin.Core.Kernel;

/// <summary>
/// Gives a later scene's container the kernel's long-lived services (bus, bus front, JSON, kernel,
/// settings, injection holder, analytics, assertions, audio, localisation), the same instances, so that every scene
/// talks on one bus. The kernel's container keeps owning them.
/// </summary>
public sealed class DIKernelContextInstaller : Installer
{
    private static readonly Type[] Forwarded =
    {
        typeof(MessageBus), typeof(IMessageBus), typeof(IMessageBusGlobalSubscriber), typeof(IJsonSystem),
        typeof(Kernel), typeof(KernelSettings), typeof(InjectionSystem), typeof(SceneLoad), typeof(TaskManagerSettings),
        typeof(MicroTaskFactory), typeof(IAnalyticsProvider), typeof(IAssertionSystem), typeof(IMusicService), typeof(ISoundService),
        typeof(Platform.Localization.LocalizationTable),
    };

    private readonly IServiceProvider _kernelServices;

    public DIKernelContextInstaller(IServiceProvider kernelServices) => _kernelServices = kernelServices;

    public override void InstallBindings(IServiceCollection services)
    {
        foreach (var type in Forwarded)
        {
            var instance = _kernelServices.GetService(type);
            // Bound as instances: the kernel's container made them and disposes them.
            if (instance is not null) services.AddSingleton(type, instance);
        }
    }
}
