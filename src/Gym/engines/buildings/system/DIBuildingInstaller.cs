using BuildingRules;
using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Tarvolin.Template;

namespace Tarvolin.Engines.Buildings;

/// <summary>
/// Binds the scene's building engine (the one instance this installer makes, writing to the game's
/// log), the factory of the live building models and the <see cref="BuildingSystem"/> over them.
/// </summary>
public sealed class DIBuildingInstaller : Installer
{
    public const string NAME = nameof(DIBuildingInstaller);

    private readonly BuildingsController _buildings = new();

    public DIBuildingInstaller() => _buildings.UseLog(new DebugBuildingsLog());

    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton(_buildings);
        services.BindSingle<Building.Factory>();
        services.AddSingleton<BuildingSystem>();
    }
}
