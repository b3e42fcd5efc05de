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
        services.AddSingleton(sp =>
        {
            var views = sp.GetService<GymViewSlots>();
            return new EliteSystem(sp.GetRequiredService<PeopleSystem>(), sp.GetService<GymGameStaticModel>(),
                sp.GetService<GymGameDynamicModel>(), () => EliteRoom(views), DevElites());
        });
        services.AddSingleton<IEliteHiring>(sp => sp.GetRequiredService<EliteSystem>());
        Marketing.MarketingBindings.Add(services);
        SeasonSales.SeasonSaleBindings.Add(services);
        services.AddSingleton<IProgressionFeatures>(sp => new ProgressionFeatures(sp.GetRequiredService<EliteSystem>(),
            sp.GetService<IPremiumResearchRefresh>(), sp.GetService<BoostersSystem>(), sp.GetService<Season.SeasonPassController>(),
            sp.GetService<SeasonSales.GymSeasonSaleSystem>(),
            () => sp.GetService<Platform.Scenes.Scene>()?.Find(CAMERA_OBJECT)?.GetComponent<Tarvolin.Gym.Season.CameraSeasonEffectsController>(),
            sp.GetService<Competitions.CompetitionSystem>()));
    }

    private const string CAMERA_OBJECT = "GameCamera";

    // The room of the main gym's layout, where the main gym stands: read at each start, once the main gym is drawn.
    private static EliteRoomController? EliteRoom(GymViewSlots? views)
    {
        var view = views?.Main;
        if (view?.Layout is not { eliteRoom: { } room, eliteRoomEntry: { } entry }) return null;
        return new EliteRoomController(view.Transform.TransformPoint(entry.Center), view.Transform.TransformPoint(room.Center),
            new System.Numerics.Vector2(room.width, room.depth), new RandomSource());
    }

    private static IReadOnlyList<string> DevElites() =>
        (Environment.GetEnvironmentVariable(DEV_ELITES_VARIABLE) ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
