using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Platform.Mathematics;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Elites;
using Tarvolin.Gym.Gameplay.Neighbours;
using Tarvolin.Gym.Views;
using Tarvolin.People.Person;
using Tarvolin.Progression.Boosters;
using Tarvolin.Progression.Elites;
using Tarvolin.Progression.Research;

namespace Tarvolin.Progression;

/// <summary>
/// The Game scene's progression features as the gameplay starts and ticks them: the elite athletes in their room (persons
/// of the registry), the premium researches' refresh and the video boosters; the others still neutral.
/// </summary>
public sealed class DIProgressionInstaller : Installer
{
    /// <summary>Athlete ids shown in the elite room as if hired, for a developer's look at the room (comma-separated).</summary>
    public const string DEV_ELITES_VARIABLE = "GYM_DEV_ELITES";

    public override void InstallBindings(IServiceCollection services)
    {
        EliteBindings.Add(services, DevElites());
        Marketing.MarketingBindings.Add(services);
        SeasonSales.SeasonSaleBindings.Add(services);
        services.AddSingleton<IProgressionFeatures>(sp => new ProgressionFeatures(sp.GetRequiredService<EliteSystem>(),
            sp.GetRequiredService<IPremiumResearchRefresh>(), sp.GetRequiredService<BoostersSystem>(), sp.GetRequiredService<Season.SeasonPassController>(),
            sp.GetRequiredService<SeasonSales.GymSeasonSaleSystem>(),
            () => sp.GetRequiredService<Platform.Scenes.Scene>().Find(CAMERA_OBJECT)?.GetComponent<Tarvolin.Gym.Season.CameraSeasonEffectsController>(),
            sp.GetRequiredService<Competitions.CompetitionSystem>()));
    }

    private const string CAMERA_OBJECT = "GameCamera";

    private static IReadOnlyList<string> DevElites() =>
        (Environment.GetEnvironmentVariable(DEV_ELITES_VARIABLE) ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
