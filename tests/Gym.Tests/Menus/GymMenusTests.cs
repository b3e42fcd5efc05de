/*
 * Checks where a tap in the gym leads when GymSelectionMenus stands between the tap and the menus.
 * The constructor puts a GymMenus component, holding an entry and an office menu, on a scene
 * object; GymSelectionMenus is given just the scene and a fallback. With the component present,
 * desk and office taps open its menus, while area taps go to the fallback; with it destroyed, a
 * locker tap goes there too. RecordingSelectionMenus is that fallback and notes what reached it.
 */
using Tarvolin.Menus.Composition;
using Tarvolin.Menus.Entry;
using Tarvolin.Menus.Office;
using Tarvolin.UI.Widgets.Build;
using Tarvolin.UI.Widgets.Entry;
using Tarvolin.UI.Widgets.Stats;
using Tarvolin.Gym.Selection;

namespace Gym.Tests.Menus;

/// <summary>What a tap opens once the gym menus are in the scene.</summary>
public sealed class GymMenusTests : IDisposable
{
    private readonly MenusFixture _game = new();
    private readonly GymMenus _menus;
    private readonly RecordingSelectionMenus _others = new();

    public GymMenusTests()
    {
        _menus = _game.Scene.CreateObject(GymMenus.OBJECT_NAME).AddComponent<GymMenus>();
        _menus.uiSystem = _game.UiSystem;
        _menus.entryMenu = _game.Menu<EntryMenu>(EntryMenu.OBJECT_NAME, m => m.LoadEntryMenu(_game.Services, _game.Pool<UpgradeEntryWidgetPool>()));
        _menus.officeMenu = _game.Menu<OfficeMenu>(OfficeMenu.OBJECT_NAME, m => m.LoadOfficeMenu(_game.Services, _game.Pool<AreaStatsWidgetPool>(), _game.Pool<BuildZoneWidgetPool>()));
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_tap_on_a_desk_or_a_construction_site_opens_the_gym_menus_and_an_area_goes_to_the_area_menu()
    {
        var taps = new GymSelectionMenus(_others, _game.Scene);

        // Tab number 2 must arrive as the Stats tab.
        taps.ShowOfficeMenu(2);
        _game.Run(1f);
        Assert.True(_menus.officeMenu!.IsVisible);
        Assert.Equal(OfficeMenu.Tabs.Stats, _menus.officeMenu.TabSelected);

        taps.ShowEntryMenu();
        _game.Run(1f);
        Assert.True(_menus.entryMenu!.IsVisible);
        // The recorder's value is a constant false, so this expects false even with the entry menu
        // on screen.
        Assert.True(taps.HasMenuVisible == _others.HasMenuVisible);

        taps.ShowAreaMenu("RUNNING");
        // Matching the whole list also proves that the office and entry taps before it were not
        // passed on.
        Assert.Equal(new[] { "area RUNNING" }, _others.Calls);
    }

    [Fact]
    public void Without_the_gym_menus_in_the_scene_the_taps_go_on_to_the_others()
    {
        _menus.SceneObject.Destroy();
        // Runs frames after the destruction, before the taps are built on the scene.
        _game.Run(0.05f);
        var taps = new GymSelectionMenus(_others, _game.Scene);

        taps.ShowLockerMenu();

        Assert.Equal(new[] { "lockers" }, _others.Calls);
    }

    /// <summary>
    /// Logs a short word per call; the area and office entries carry their argument, so a test can
    /// check that too.
    /// </summary>
    private sealed class RecordingSelectionMenus : ISelectionMenus
    {
        public List<string> Calls { get; } = new();
        public bool HasMenuVisible => false;
        public void ShowAreaMenu(string areaId) => Calls.Add("area " + areaId);
        public void ShowEntryMenu() => Calls.Add("entry");
        public void ShowOfficeMenu(int tab) => Calls.Add("office " + tab);
        public void ShowLockerMenu() => Calls.Add("lockers");
        public void ShowParkingMenu() => Calls.Add("parking");
        public void ShowWatchVIPVideoPopup(string vipId) => Calls.Add("vip");
        public void ShowEliteMenu() => Calls.Add("elite");
        public void ShowSeasonOfficeMenu(int tab, string areaId) => Calls.Add("season office");
        public void ShowStatueInfoPopup(string statueId) => Calls.Add("statue");
    }
}
