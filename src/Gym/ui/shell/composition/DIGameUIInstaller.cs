using Microsoft.Extensions.DependencyInjection;
using Platform.Tweens;
using Platform.Injection;
using Platform.Scenes;
using Tarvolin.Gym.Evolution.Animation;
using Tarvolin.Gym.Gameplay.Neighbours;
using Tarvolin.Gym.Surface;
using Tarvolin.UI.Framework.Stack;
using Tarvolin.UI.Shell.Backdrop;
using Tarvolin.UI.Shell.Effects;
using Tarvolin.UI.Shell.GameUi;
using Tarvolin.UI.Shell.Neighbours;
using Tarvolin.UI.Shell.Overlays;

namespace Tarvolin.UI.Shell.Composition;

/// <summary>
/// Binds the game's UI shell of a scene: the game UI system (the scene's menu stack), the backdrop and the world
/// overlay canvas found by their objects' names, the two overlay services, the counters' holds, the colour library,
/// the link opener, the gameplay system's view of the UI, and the top bar's gym readings from the gym system.
/// Scene objects are looked up when first asked for, so the scene lists the backdrop and the overlay canvas before
/// the objects that take them.
/// </summary>
public sealed class DIGameUIInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton(sp => sp.GetRequiredService<UISystem>() as GymUISystem
            ?? throw new InvalidOperationException("#UI# The scene's UISystem is not the game's UI system"));
        services.AddSingleton(sp => SceneComponent<BackgroundController>(sp, BackgroundController.OBJECT_NAME));
        services.AddSingleton(sp => SceneComponent<WorldOverlayCanvas>(sp, WorldOverlayCanvas.OBJECT_NAME));
        services.AddSingleton(sp => new ProductionProgressSystem(sp.GetRequiredService<ProductionProgressWidgetPool>(),
            sp.GetRequiredService<TweenEngine>(), sp.GetRequiredService<WorldOverlayCanvas>()));
        services.AddSingleton(sp => new ClassCooldownSystem(sp.GetRequiredService<ClassCooldownWidgetPool>(),
            sp.GetRequiredService<TweenEngine>(), sp.GetRequiredService<WorldOverlayCanvas>()));
        services.AddSingleton<CurrencyDisplayHolds>();
        // The places' progress drawn over them (the gym's surface is bound with its places).
        services.AddSingleton<ITickable>(sp => new PlaceOverlayDriver(sp.GetRequiredService<IPlaceOverlaySource>(), sp.GetRequiredService<ProductionProgressSystem>(),
            sp.GetRequiredService<ClassCooldownSystem>(), sp.GetRequiredService<Scene>()));
        // What the places keep beside their progress (desk numbers, counters, locker doors, a desk's boost), drawn over them.
        services.AddSingleton<ITickable>(sp => new PlaceDressingDriver(sp.GetRequiredService<IPlaceDressingSource>(), sp.GetRequiredService<Tarvolin.Gym.Views.GymViewSlots>(),
            sp.GetRequiredService<Platform.Hosting.FrameTime>(), sp.GetRequiredService<Scene>()));
        services.AddSingleton<IColorLibrary, ColorLibrary>();
        services.AddSingleton<IGameplayUi>(sp => new GymGameplayUi(sp.GetRequiredService<GymUISystem>()));
        services.AddSingleton<ICinematicUi>(sp => new GymCinematicUi(sp.GetRequiredService<GymUISystem>()));
        services.AddSingleton<Tarvolin.Gym.VIP.IVIPMoneyGain>(sp => new GymVIPMoneyGain(sp.GetRequiredService<GymUISystem>(),
            sp.GetRequiredService<Tarvolin.Gym.Currency.CurrencySystem>()));
        services.AddSingleton(sp => new CinematicServices(sp.GetRequiredService<Tarvolin.Core.Audio.ISoundService>(), sp.GetRequiredService<Tarvolin.Core.Audio.IMusicService>(),
            sp.GetRequiredService<Platform.Localization.LocalizationTable>(), sp.GetRequiredService<Tarvolin.Gym.Configuration.GymGameStaticModel>()));
        services.AddSingleton<IShellGymReadings>(sp => new GymShellReadings(sp.GetRequiredService<IGymReadings>()));
    }

    private static T SceneComponent<T>(IServiceProvider services, string objectName) where T : Component
    {
        var scene = services.GetRequiredService<Scene>();
        return scene.Find(objectName)?.GetComponent<T>()
            ?? throw new InvalidOperationException("#UI# The scene " + scene.Name + " has no " + typeof(T).Name + " on an object named " + objectName);
    }
}
