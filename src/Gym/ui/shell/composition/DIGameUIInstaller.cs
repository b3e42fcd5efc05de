using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Platform.Hosting;
using Platform.Injection;
using Platform.Links;
using Platform.Scenes;
using Tarvolin.Gym.Gameplay.Neighbours;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Simulation;
using Tarvolin.UI.Framework.Stack;
using Tarvolin.UI.Shell.Backdrop;
using Tarvolin.UI.Shell.Effects;
using Tarvolin.UI.Shell.GameUi;
using Tarvolin.UI.Shell.Neighbours;
using Tarvolin.Gym.Surface;
using Tarvolin.UI.Shell.Overlays;

namespace Tarvolin.UI.Shell.Composition;

/// <summary>
/// Binds the game's UI shell of a scene: the game UI system (the scene's menu stack), the backdrop and the world
/// overlay canvas found by their objects' names, the two overlay services, the counters' holds, the colour library,
/// the link opener, the gameplay system's view of the UI, and the top bar's gym readings (from the gym system
/// when it is in the scene).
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
            sp.GetRequiredService<Host>().Tweens, sp.GetService<WorldOverlayCanvas>()));
        services.AddSingleton(sp => new ClassCooldownSystem(sp.GetRequiredService<ClassCooldownWidgetPool>(),
            sp.GetRequiredService<Host>().Tweens, sp.GetService<WorldOverlayCanvas>()));
        services.AddSingleton<CurrencyDisplayHolds>();
        // The places' progress drawn over them, when the gym system runs its places in the scene.
        services.AddSingleton<ITickable>(sp => sp.GetService<GymSystem>() is { } gymSystem
            ? new PlaceOverlayDriver(new GymSystemPlaceOverlaySource(gymSystem), sp.GetRequiredService<ProductionProgressSystem>(), sp.GetRequiredService<ClassCooldownSystem>(), sp.GetRequiredService<Scene>())
            : new NoTick());
        services.TryAddSingleton<IColorLibrary, ColorLibrary>();
        services.TryAddSingleton<IUrlOpener, DesktopUrlOpener>();
        services.TryAddSingleton<IGameplayUi>(sp => new GymGameplayUi(sp.GetRequiredService<GymUISystem>()));
        // The gym system's readings when it runs in the scene, neutral ones otherwise.
        services.TryAddSingleton<IShellGymReadings>(sp => sp.GetService<GymSystem>() is { } gymSystem
            ? new GymSystemShellReadings(gymSystem)
            : new NeutralShellGymReadings(sp.GetService<ISeasonSystem>()));
    }

    private sealed class NoTick : ITickable
    {
        public void Tick() { }
    }

    private static T SceneComponent<T>(IServiceProvider services, string objectName) where T : Component
    {
        var scene = services.GetRequiredService<Scene>();
        return scene.Find(objectName)?.GetComponent<T>()
            ?? throw new InvalidOperationException("#UI# The scene " + scene.Name + " has no " + typeof(T).Name + " on an object named " + objectName);
    }
}
