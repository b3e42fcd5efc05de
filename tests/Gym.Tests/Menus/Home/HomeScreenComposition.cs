using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Platform.Scenes;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Tarvolin.People.Street;
using Tarvolin.Progression.Elites;
using Tarvolin.Progression.Season;
using Tarvolin.Progression.Statues;
using Tarvolin.Menus.Home;
using Tarvolin.Services.SignIn;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Shell.GameUi;

namespace Gym.Tests.Menus.Home;

/// <summary>
/// The home screen made as the game scene makes it: an object with the component, injected from a small rig
/// container of what the test binds plus the home menus' real installer (which adds the blocks), then the
/// scene's stand-ins for the rest. The container is validated, so a block whose needs are unmet fails here.
/// </summary>
public static class HomeScreenComposition
{
    public static GymMainMenu Create(Scene scene, UiContext ui, GymUISystem uiSystem, IAuthenticationSystem? signIn = null,
        Action<IServiceCollection>? bind = null)
    {
        var services = new ServiceCollection();
        services.AddSingleton(ui);
        services.AddSingleton(uiSystem);
        services.AddSingleton(scene.Host.DeviceClock);
        if (signIn is not null) services.AddSingleton(signIn);
        bind?.Invoke(services);
        new DIHomeMenusInstaller().InstallBindings(services);
        // What the scene's stand-ins give the blocks where the test binds no feature.
        services.TryAddSingleton<IStreetModels, NoStreetModels>();
        services.TryAddSingleton<IEliteHiring>(new HomeBlocksRig.StubElites());
        services.TryAddSingleton<IRunningSeasonBoosters, NoBoostersRunning>();
        services.TryAddSingleton<IStatueBoosts, NoStatuesOwned>();
        services.TryAddSingleton<IAuthenticationSystem>(new HomeRig.StubSignIn());
        var container = services.BuildServiceProvider(new ServiceProviderOptions { ValidateOnBuild = true });
        var home = scene.CreateObject(GymMainMenu.OBJECT_NAME).AddComponent<GymMainMenu>();
        Assert.True(Injector.InjectInto(home, container), "the home screen's services are not all bound");
        return home;
    }

    private sealed class NoBoostersRunning : IRunningSeasonBoosters
    {
        public IReadOnlyDictionary<string, SeasonBoosterModel> ActiveBoosters { get; } = new Dictionary<string, SeasonBoosterModel>();
    }

    private sealed class NoStatuesOwned : IStatueBoosts
    {
        public IReadOnlyDictionary<string, StatueModel> Statues { get; } = new Dictionary<string, StatueModel>();
    }
}
