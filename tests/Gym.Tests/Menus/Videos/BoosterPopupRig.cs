using Gym.Tests.Support;
using Gym.Tests.Gym.Support;
using Gym.Tests.Menus.Home;
using Gym.Tests.Menus.Home.Widgets;
using Microsoft.Extensions.DependencyInjection;
using Platform.Localization;
using Platform.UI;
using Tarvolin.Menus.Home.Contents;
using Tarvolin.Menus.Videos;
using Tarvolin.Progression.Boosters;
using Tarvolin.UI.Framework;

namespace Gym.Tests.Menus.Videos;

/// <summary>
/// The home screen, whose booster block finds the boosters the test sets, and the booster popup in the game UI
/// system over the same boosters; the popup's texts come from the game's English sheets.
/// </summary>
public sealed class BoosterPopupRig : IDisposable
{
    /// <param name="assets">The popup's sprites; none by default, so it draws its stand-ins.</param>
    public BoosterPopupRig(Tarvolin.Core.Assets.IAssetProvider? assets = null)
    {
        Home = new HomeRig(services => services.AddSingleton<IBoosterOffers>(Boosters));
        var texts = new LocalizationTable();
        foreach (var sheet in new[] { "UI", "COMMON" })
            texts.LoadSheetJson("EN", sheet, File.ReadAllText(Path.Combine(GymBundle.Content.Root, "localization", "EN", sheet + ".json")));
        var ui = new UiContext(Home.Shell.Host, sounds: Home.Shell.Sounds, localization: texts);
        Popup = Home.Shell.Scene.CreateObject(WatchBoosterVideoPopup.OBJECT_NAME).AddComponent<WatchBoosterVideoPopup>();
        RigContainer.Inject(Popup, ui, Boosters, assets);
        Home.Shell.UiSystem.watchBoosterVideoPopup = Popup;
    }

    public HomeRig Home { get; }
    public StubBoosterOffers Boosters { get; } = new();
    public WatchBoosterVideoPopup Popup { get; }
    public MainMenuBoosterContent Block => Home.Home.BoosterContent!;

    /// <summary>Home-screen ticks (each frame while no menu is open) and time for the slides.</summary>
    public void Tick() => Home.Shell.Run(0.5f);

    public void Press(UiElement element) => Home.Press(element);

    /// <summary>A tap on the popup's veil near the top of the screen, away from its panel.</summary>
    public void TapVeil()
    {
        var veil = Popup.Background!.Element;
        (veil.Root as Canvas)?.Screen?.UpdateLayout();
        var rect = veil.ScreenRect;
        var point = new System.Numerics.Vector2(rect.Center.X, rect.Y + rect.Height * 0.05f);
        Home.Shell.Host.SetPointer(point, pressed: true);
        Home.Shell.Host.Step();
        Home.Shell.Host.SetPointer(point, released: true);
        Home.Shell.Host.Step();
        Home.Shell.Run(0.6f);
    }

    public void Dispose() => Home.Dispose();
}
