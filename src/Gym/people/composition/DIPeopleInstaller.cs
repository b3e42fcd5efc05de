using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Platform.Navigation;
using Tarvolin.Gym.Gameplay.Neighbours;
using Tarvolin.Gym.Simulation.Neighbours;
using Tarvolin.People.Looks;
using Tarvolin.People.Pathfinding;
using Tarvolin.People.Person;
using Tarvolin.People.Templates;
using Tarvolin.People.Walk;

namespace Tarvolin.People.Composition;

/// <summary>
/// The people's services of the Game scene: the unit walk (driven by the gameplay tick), the path finder with the gym's walkable
/// graphs and their rescans (also the gameplay's walkable graph), the person template and the gameplay pool, and the walk as the gameplay's movement job.
/// The person registry and the season gym's query come from the customers and the season, or the scene's stand-ins.
/// </summary>
public sealed class DIPeopleInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton(_ => new UnitWalkSystem());
        services.AddSingleton<IUnitWalkFrame>(provider => provider.GetRequiredService<UnitWalkSystem>());
        services.AddSingleton<IMovementJob>(provider => new UnitWalkMovementJob(provider.GetRequiredService<UnitWalkSystem>()));
        services.BindInterfacesAndSelf<Pathfinder>();
        services.BindSingle<WalkGraphLibrary>();
        services.BindSingle<PathFindingSystem>();
        services.AddSingleton<IWalkableGraph>(provider => new PathFindingWalkableGraph(provider.GetRequiredService<PathFindingSystem>()));
        services.BindSingle<PersonTemplateLibrary>();
        services.BindInterfacesAndSelf<PeopleTemplates>();
        services.BindSingle<IGameplayPool, GameplayPool>();
    }
}
