using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Tarvolin.Gym.Simulation.Neighbours;

namespace Tarvolin.Progression.Quests;

/// <summary>
/// The Game scene's quests: <see cref="QuestController"/>, in the gym system's quest slot (its initialisation) and as
/// what the gym system tells of every statistic change.
/// </summary>
public sealed class DIQuestsInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.BindSingle<QuestController>();
        services.AddSingleton<IQuestProgress>(sp => sp.GetRequiredService<QuestController>());
        services.AddKeyedSingleton<IGymSubsystem>(GymSideSystems.QUESTS, (sp, _) => sp.GetRequiredService<QuestController>());
    }
}
