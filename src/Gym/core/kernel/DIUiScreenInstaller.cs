using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Platform.UI;

namespace Tarvolin.Core.Kernel;

/// <summary>Binds the UI screen that the backend draws, so that the kernel's screens can add their canvases to it.</summary>
public sealed class DIUiScreenInstaller : Installer
{
    private readonly UiScreen _uiScreen;

    public DIUiScreenInstaller(UiScreen uiScreen) => _uiScreen = uiScreen;

    public override void InstallBindings(IServiceCollection services) => services.AddSingleton(_uiScreen);
}
