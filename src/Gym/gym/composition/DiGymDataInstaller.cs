using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Tarvolin.Gym.Configuration;
using Tarvolin.Server;

namespace Tarvolin.Gym.Composition;

/// <summary>
/// Brings the game's static and dynamic data into a gym scene's container: the kernel's container
/// made them and the login filled them, so they are bound here as those very instances; the
/// configuration is read through the static data.
/// </summary>
public sealed class DiGymDataInstaller : Installer
{
    private readonly Func<IServiceProvider?> _kernelServices;

    public DiGymDataInstaller(Func<IServiceProvider?> kernelServices) => _kernelServices = kernelServices;

    public override void InstallBindings(IServiceCollection services)
    {
        var kernel = _kernelServices()
            ?? throw new InvalidOperationException("#Gym# A gym scene asked for the game data before the kernel's scene was built");
        var staticModel = kernel.GetService<GymGameStaticModel>()
            ?? throw new InvalidOperationException("#Gym# The kernel holds no gym static data; its scene must name DIGameDataInstaller");
        var dynamicModel = kernel.GetRequiredService<GymGameDynamicModel>();
        services.AddSingleton(staticModel);
        services.AddSingleton<IGymConfigurationProvider>(staticModel);
        services.AddSingleton(dynamicModel);
        // The user's gems are read and changed through the kernel's user.
        if (kernel.GetService<UserModel>() is { } user) services.AddSingleton(user);
        if (kernel.GetService<UserController>() is { } userController) services.AddSingleton(userController);
    }
}
