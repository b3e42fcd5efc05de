using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Platform.Scenes;
using Tarvolin.Core.Kernel;

namespace Tarvolin.Server;

/// <summary>Binds the scene's <see cref="RestartManager"/> component (found by its object's name) as the container's single instance.</summary>
public sealed class DIRestartManagerInstaller : Installer
{
    private readonly string _objectName;

    public DIRestartManagerInstaller(string objectName = "RestartManager") => _objectName = objectName;

    public override void InstallBindings(IServiceCollection services) =>
        services.AddSingleton(sp => sp.GetRequiredService<Scene>().Find(_objectName)?.GetComponent<RestartManager>()
            ?? throw new InvalidOperationException("#Kernel# The scene has no RestartManager on an object named " + _objectName));
}
