/*
 * Registers the elite menus' services as singletons, each built by a factory on first request, so
 * the order of these lines does not matter. One arrival scene object stands behind both arrival
 * contracts, and a required service that is not bound throws when the factory runs, not at
 * installation.
 */
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Injection;
using Tarvolin.Core.Audio;
using Tarvolin.Core.Screen;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Views;
using Tarvolin.Menus.Elites.Arrival;
using Tarvolin.Menus.Elites.Widgets;
using Tarvolin.Menus.Videos;
using Tarvolin.People.Person;
using Tarvolin.People.Street;
using Tarvolin.People.View;
using Tarvolin.Progression.Elites;
using Tarvolin.Server;
using Tarvolin.UI.Shell.GameUi;

namespace Tarvolin.Menus.Elites;

/// <summary>The Game scene's elite menus: what their widgets work with, the waiting popup, and the arrival cinematic with its stage.</summary>
public sealed class DIEliteMenusInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton(sp => new EliteMenuServices(sp.GetRequiredService<IEliteAthletes>(), sp.GetRequiredService<ICurrencySystem>(),
            sp.GetRequiredService<IPremiumResourcePricing>(), sp.GetRequiredService<IRewardedVideos>()));
        // Takes a function instead of the UI system itself, so building this object does not
        // resolve GymUISystem; that happens when the function is called.
        services.AddSingleton<IEliteWaiting>(sp => new GymUiEliteWaiting(() => sp.GetRequiredService<GymUISystem>()));
        services.AddSingleton(sp => new GameEliteArrivalScene(sp.GetRequiredService<Host>(), sp.GetRequiredService<IScreenLayers>(),
            sp.GetRequiredService<GameplayPauseHandle>(), sp.GetRequiredService<IMusicService>(), sp.GetRequiredService<ISoundService>(), sp.GetRequiredService<PeopleSystem>(),
            sp.GetRequiredService<StreetTraffic>(), () => sp.GetRequiredService<GymUISystem>(), sp.GetRequiredService<GymViewSlots>(), sp.GetRequiredService<IPeopleViewSource>()));
        // The view comes from the registered scene object, so the cinematic and its stage belong
        // to the same pair.
        services.AddSingleton<IEliteArrival>(sp => sp.GetRequiredService<GameEliteArrivalScene>().View);
        // Forwards to the singleton above; registering the class again under this contract would
        // create a second scene with its own view.
        services.AddSingleton<IEliteArrivalStage>(sp => sp.GetRequiredService<GameEliteArrivalScene>());
    }
}
