using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Tarvolin.Core.Screen;

namespace Tarvolin.UI.Shell.Layers;

/// <summary>
/// Binds the list of screen layers in the kernel's scene, so the splash has it from the first frame and
/// every later scene (the game's menus, its store dialog and video overlay, its cinematic) shares it.
/// </summary>
public sealed class DIScreenLayersInstaller : Installer
{
    public const string SCENE = "Kernel";

    public override void InstallBindings(IServiceCollection services) =>
        services.AddSingleton<IScreenLayers, ScreenLayers>();
}
