using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Platform.Localization;
using Platform.Resources;

namespace Tarvolin.Core.Kernel;

/// <summary>Binds the localisation table, filled from the content's sheets when the container first asks for it.</summary>
public sealed class DILocalizationInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services) =>
        services.AddSingleton(sp => LocalizationSheets.Load(sp.GetRequiredService<ResourceFolder>()));
}
