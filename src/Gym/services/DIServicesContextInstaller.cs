using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Tarvolin.Server;
using Tarvolin.Services.Ads;
using Tarvolin.Services.Ads.Policy;
using Tarvolin.Services.Purchases;

namespace Tarvolin.Services;

/// <summary>
/// Gives a later scene's container the kernel's ad and purchase services (the same instances), so
/// the scene's start-up steps and components reach them.
/// </summary>
public sealed class DIServicesContextInstaller : Installer
{
    public const string NAME = "DIServicesContextInstaller";

    private static readonly Type[] Forwarded =
    {
        typeof(VideoAdSystem), typeof(GymVideoAdSystem), typeof(InAppSystem), typeof(IInAppSystem), typeof(INativeInAppSystem),
        typeof(IInAppCatalog), typeof(UserModel), typeof(SalesSystem), typeof(InGameSystem),
    };

    private readonly Func<IServiceProvider?> _kernelServices;

    public DIServicesContextInstaller(Func<IServiceProvider?> kernelServices) => _kernelServices = kernelServices;

    public override void InstallBindings(IServiceCollection services)
    {
        var kernel = _kernelServices();
        if (kernel is null) return;
        foreach (var type in Forwarded)
        {
            // Resolved when first asked for, from the kernel's container, which owns them.
            services.AddSingleton(type, _ => kernel.GetRequiredService(type));
        }
    }
}
