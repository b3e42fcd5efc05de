using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Platform.Injection;
using Tarvolin.Gym.Save;
using Tarvolin.Gym.WelcomeBack;
using Tarvolin.Menus.Settings;
using Tarvolin.Menus.Shop;
using Tarvolin.Menus.WelcomeBack;
using Tarvolin.People.Street;
using Tarvolin.Progression.Elites;
using Tarvolin.Progression.Season;
using Tarvolin.Progression.Statues;
using Tarvolin.Server;
using Tarvolin.Services.Ads.Policy;
using Tarvolin.UI.Shell.GameUi;
using Tarvolin.Services.SignIn;

namespace Tarvolin.Menus.Home;

/// <summary>
/// Binds what the home screen and the settings menu use: the platform sign-in (unavailable on this machine
/// until one is bound) and the manual save through the save system, the shop's money pack worth,
/// the welcome-back menu's video and gem multiplier, the home screen's blocks (<see cref="HomeBlocks"/>) and what they read, and the scene's welcome-back
/// menu in place of the silent collection.
/// </summary>
public sealed class DIHomeMenusInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.TryAddSingleton<ISocialSignIn, UnavailableSocialSignIn>();
        services.TryAddSingleton<IManualSave>(sp => new SaveSystemManualSave(sp.GetRequiredService<SaveSystem>()));
        services.TryAddSingleton<IMoneyPackAmount>(sp => new GymSystemMoneyPackAmount(sp.GetRequiredService<Tarvolin.Gym.Simulation.GymSystem>()));
        services.TryAddSingleton<IWelcomeBackVideo>(sp => sp.GetService<GymVideoAdSystem>() is { } ads
            ? new GymWelcomeBackVideo(ads)
            : new NoWelcomeBackVideo());
        services.TryAddSingleton<IEarningsMultiplier>(sp => sp.GetService<CallFactory>() is { } calls
            ? new ServerEarningsMultiplier(calls)
            : new NoEarningsMultiplier());
        // What the home screen's blocks read: the main street, the elite athletes, and neutral season boosters and
        // statues until those are built.
        services.TryAddSingleton<IStreetModels>(sp => sp.GetService<StreetSystem>() is { } streets ? streets : new NoStreetModels());
        services.TryAddSingleton<IEliteHiring>(sp => sp.GetService<EliteSystem>() is { } elites ? elites : new NoEliteHiring());
        services.TryAddSingleton<IRunningSeasonBoosters, NoRunningSeasonBoosters>();
        services.TryAddSingleton<IStatueBoosts, NoStatueBoosts>();
        services.AddHomeBlocks();
        // In place of the start-up's collecting stand-in: the scene's menu, where there is one.
        services.AddSingleton<IWelcomeBackMenu>(sp => new SceneWelcomeBackMenu(sp.GetService<GymUISystem>(), sp.GetRequiredService<IOfflineProduction>()));
    }
}
