using Gym.Tests.Gym.Support;
using Gym.Tests.Menus.Home;
using Gym.Tests.UI.Widgets.MainMenu;
using Platform.Localization;
using Platform.UI;
using Tarvolin.Menus.Home.Contents;
using Tarvolin.Menus.Videos;
using Tarvolin.UI.Framework;

namespace Gym.Tests.Menus.Videos;

/// <summary>
/// The home screen with the booster block laid over it and the booster popup in the game UI system, both over
/// boosters the test sets; the popup's texts come from the game's English sheets.
/// </summary>
public sealed class BoosterPopupRig : IDisposable
{
    public BoosterPopupRig()
    {
        var texts = new LocalizationTable();
        foreach (var sheet in new[] { "UI", "COMMON" })
            texts.LoadSheetJson("EN", sheet, File.ReadAllText(Path.Combine(GymBundle.Content.Root, "localization", "EN", sheet + ".json")));
        var ui = new UiContext(Home.Shell.Host, sounds: Home.Shell.Sounds, localization: texts);
        Popup = Home.Shell.Scene.CreateObject(WatchBoosterVideoPopup.OBJECT_NAME).AddComponent<WatchBoosterVideoPopup>();
        Popup.InjectDependencies(ui);
        Popup.SetBoosterServices(Boosters, null);
        Home.Shell.UiSystem.watchBoosterVideoPopup = Popup;
        var layer = UiBuilder.Panel(Home.Home.Root, "BoosterBlock");
        Block = new MainMenuBoosterContent(Home.Shell.Ui, layer, Boosters, Home.Shell.UiSystem);
        Block.InitWidgets();
        Block.InitButtons();
        Block.SubscribeToEvents();
    }

    public HomeRig Home { get; } = new();
    public StubBoosterOffers Boosters { get; } = new();
    public WatchBoosterVideoPopup Popup { get; }
    public MainMenuBoosterContent Block { get; }

    /// <summary>One home-screen tick of the block, then time for its slides.</summary>
    public void Tick()
    {
        Block.RefreshWidgets();
        Block.RefreshButtons();
        Home.Shell.Run(0.5f);
    }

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
