/*
 * Covers the game's menu system as a whole: sorting, page sounds, menu events, the world camera,
 * the quit question, the waiting and error popups, and menus made from templates. Tests call
 * UiSystem and read the effects from the doubles that ShellFixture exposes, such as Sounds,
 * Camera, Save and Bus. Most assertions follow a run of 0.3 s for a popup or 0.6 s for a
 * full-screen menu, long enough for the transition to end.
 */
using Gym.Tests.Support;
using Platform.Diagnostics;
using Tarvolin.Services.Ads.Policy;
using Tarvolin.UI.Framework.Menus;
using Tarvolin.UI.Shell.GameUi;

namespace Gym.Tests.UI.Shell;

[Collection(EngineLogCollection.NAME)]
public sealed class GymUISystemTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly ShellFixture _shell = new();

    /// <summary>
    /// Tears the shell down while the log is still being captured.
    /// </summary>
    public void Dispose()
    {
        _shell.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void Popups_sort_above_the_top_bar_and_full_screen_menus_below_it()
    {
        var menu = TestGymMenu.Create(_shell, "AreaMenu");
        _shell.UiSystem.ShowMenu(menu, false);
        _shell.Run(0.6f);
        // The first menu on the stack gets order 100, and each further one gets one more.
        Assert.Equal(100, menu.SortingOrder);

        _shell.UiSystem.ShowLabelPopup("A", "B", null);
        _shell.Run(0.3f);
        var label = _shell.UiSystem.labelPopup!;
        // The popup is second on the stack, so its own order is 101, and a popup adds the bar's
        // order on top. The next popup therefore lands exactly one higher.
        Assert.Equal(_shell.Header.SortingOrder + 101, label.SortingOrder);

        _shell.UiSystem.ShowBinaryChoicePopup("A", "B", null, null);
        _shell.Run(0.3f);
        Assert.Equal(label.SortingOrder + 1, _shell.UiSystem.binaryChoicePopup!.SortingOrder);
    }

    [Fact]
    public void A_popup_over_the_empty_stack_gets_the_top_bar_order_plus_the_first_order()
    {
        _shell.UiSystem.ShowFAQPopup();
        _shell.Run(0.3f);

        // With nothing below it the popup takes the first order, 100, plus that of the bar.
        Assert.Equal(_shell.Header.SortingOrder + 100, _shell.UiSystem.faqPopup!.SortingOrder);
    }

    [Fact]
    public void A_full_screen_menu_plays_the_page_sounds_sends_its_events_and_switches_the_world_camera_off_while_shown()
    {
        var opened = new List<object?>();
        var closed = new List<object?>();
        // The handlers are added before the menu is shown, so an event sent at the very start
        // would be recorded too.
        _shell.Bus.Subscribe<MenuOpentEvent>(e => opened.Add(e.Menu));
        _shell.Bus.Subscribe<MenuClosedEvent>(e => closed.Add(e.Menu));
        var menu = TestGymMenu.Create(_shell, "AreaMenu");

        _shell.UiSystem.ShowMenu(menu, false);
        _shell.Run(0.6f);
        Assert.Equal(new[] { GymUISystem.SHOW_SOUND }, _shell.Sounds.Played);
        Assert.Equal(new object?[] { menu }, opened);
        Assert.False(_shell.Camera.Enabled);

        _shell.UiSystem.HideMenu(menu);
        // A single frame separates the start of the hide from its end: the camera must be back at
        // once, because the world shows through the fading menu, while the closed event waits
        // until the menu is gone.
        _shell.Host.Step();
        Assert.True(_shell.Camera.Enabled);
        Assert.Empty(closed);
        _shell.Run(0.6f);
        Assert.Equal(new object?[] { menu }, closed);
        Assert.Equal(GymUISystem.HIDE_SOUND, _shell.Sounds.Played[^1]);
    }

    [Fact]
    public void The_stack_slide_plays_no_page_sound_and_leaves_the_camera_off()
    {
        var area = TestGymMenu.Create(_shell, "AreaMenu");
        var shop = TestGymMenu.Create(_shell, "ShopMenu");
        _shell.UiSystem.ShowMenu(area, false);
        _shell.Run(0.6f);
        // Opening the first menu plays a page sound, which has to be cleared so that only the
        // slide is judged.
        _shell.Sounds.Played.Clear();

        _shell.UiSystem.ShowMenu(shop, true);
        _shell.Run(0.6f);
        _shell.UiSystem.HideMenu(shop);
        _shell.Run(0.6f);

        Assert.Empty(_shell.Sounds.Played);
        // The area menu still covers the world after the shop has closed, so the camera must not
        // come back on.
        Assert.False(_shell.Camera.Enabled);
        Assert.Same(area, _shell.UiSystem.TopMostMenu);
    }

    [Theory]
    [InlineData("settings", true)]
    [InlineData("quest", true)]
    [InlineData("video power-up", true)]
    [InlineData("shop", false)]
    [InlineData("competition", false)]
    public void A_scene_menu_opened_over_a_menu_keeps_it_or_slides_it_out_as_its_show_asks(string which, bool belowStays)
    {
        var area = TestGymMenu.Create(_shell, "AreaMenu");
        var shown = TestGymMenu.Create(_shell, "Shown");
        var ui = _shell.UiSystem;
        _shell.UiSystem.ShowMenu(area, false);
        _shell.Run(0.6f);

        // Each arm puts the test menu into the field that the matching show method reads, so that
        // method opens it. The last arm serves "competition".
        Action show = which switch
        {
            "settings" => () => { ui.settingsMenu = shown; ui.ShowSettingsMenu(); },
            "quest" => () => { ui.questMenu = shown; ui.ShowQuestMenu(); },
            "video power-up" => () => { ui.videoPowerUpMenu = shown; ui.ShowVideoPowerUpMenu(); },
            "shop" => () => { ui.shopMenu = shown; ui.ShowShopMenu(); },
            _ => () => { ui.competitionMenu = shown; ui.ShowCompetitionMenu(); },
        };
        show();
        _shell.Run(0.6f);

        Assert.Same(shown, ui.TopMostMenu);
        // A covered menu that stays keeps its object active, while one that slid out is
        // deactivated.
        Assert.Equal(belowStays, area.IsObjectActive);
    }

    [Fact]
    public void A_popup_never_touches_the_world_camera()
    {
        _shell.UiSystem.ShowLabelPopup("A", "B", null);
        _shell.Run(0.3f);
        // The world stays visible around a popup, so the camera must be on while it is shown and
        // after it closes.
        Assert.True(_shell.Camera.Enabled);

        _shell.UiSystem.labelPopup!.OnCloseButtonClicked();
        _shell.Run(0.3f);
        Assert.True(_shell.Camera.Enabled);
    }

    [Fact]
    public void The_back_key_on_an_empty_stack_saves_then_asks_and_yes_quits_the_application()
    {
        _shell.PressBack();
        _shell.Run(0.3f);

        // One save, made with the argument false, has been recorded by the time the question is
        // visible, so progress is stored before the player can answer.
        Assert.Equal(new[] { false }, _shell.Save.Saves);
        var question = _shell.UiSystem.binaryChoicePopup!;
        Assert.True(question.IsVisible);
        Assert.Equal(GymUISystem.QUIT_TITLE, question.TitleText);
        Assert.False(_shell.Host.IsQuitting);

        // The quit takes effect within the call, without another frame.
        question.OnAcceptClicked();
        Assert.True(_shell.Host.IsQuitting);
    }

    [Fact]
    public void Answering_no_to_the_quit_question_closes_it_and_the_game_goes_on()
    {
        _shell.PressBack();
        _shell.Run(0.3f);
        // The question is now the top menu, so the second press answers it with no. The single
        // save below shows that this press did not start the quit path again.
        _shell.PressBack();
        _shell.Run(0.3f);

        Assert.False(_shell.UiSystem.binaryChoicePopup!.IsVisible);
        Assert.False(_shell.Host.IsQuitting);
        Assert.Single(_shell.Save.Saves);
    }

    [Fact]
    public void The_waiting_popup_hides_no_sooner_than_its_minimum_time_and_then_calls_back()
    {
        var closed = 0;
        _shell.UiSystem.ShowServerResponsePopup();
        // The hide is requested in the same frame as the show, so only the minimum time keeps the
        // popup up. It is still there at 0.45 s, and gone by 0.85 s, which leaves room for its
        // closing fade.
        _shell.UiSystem.HideServerResponsePopup(0.5f, () => closed++);
        var popup = _shell.UiSystem.waitingServerResponsePopup!;

        _shell.Run(0.45f);
        Assert.True(popup.IsVisible);
        Assert.Equal(0, closed);

        _shell.Run(0.4f);
        Assert.False(popup.IsVisible);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void Hiding_the_waiting_popup_when_it_is_not_shown_still_calls_back_after_the_wait()
    {
        var closed = 0;
        // The popup is not on the stack, which is logged as an error, yet the callback still runs,
        // so a caller waiting for it can go on.
        _shell.UiSystem.HideServerResponsePopup(0.2f, () => closed++);
        _shell.Run(0.3f);

        Assert.Equal(1, closed);
        Assert.Contains(_log.Messages(LogLevel.Error), m => m.Contains("is not on the menus stack"));
    }

    /// <summary>
    /// Null and empty text both fall back to the general description, and any other text is used as
    /// the key.
    /// </summary>
    [Theory]
    [InlineData(null, GymUISystem.ERROR_DESCRIPTION)]
    [InlineData("", GymUISystem.ERROR_DESCRIPTION)]
    [InlineData("UI_STORE_UNAVAILABLE", "UI_STORE_UNAVAILABLE")]
    public void The_error_popup_shows_its_title_over_the_given_key_or_the_general_description(string? message, string shown)
    {
        _shell.UiSystem.ShowErrorPopup(message);
        _shell.Run(0.3f);

        Assert.Equal(GymUISystem.ERROR_TITLE, _shell.UiSystem.labelPopup!.TitleText);
        Assert.Equal(shown, _shell.UiSystem.labelPopup.DescriptionText);
    }

    /// <summary>
    /// An absolute path, a path with parent steps and a well-formed but unregistered path end the
    /// same way: null is returned and the log names the path.
    /// </summary>
    [Theory]
    [InlineData("/etc/passwd")]
    [InlineData("Gym_WINTER/../../secret")]
    [InlineData("Gym_WINTER/UI/Unknown")]
    public void A_menu_template_path_that_is_refused_or_unknown_gives_no_menu_and_a_log_line(string path)
    {
        Assert.Null(_shell.UiSystem.LoadCustomMenu<Menu>(path, "SeasonOfficeMenu"));
        Assert.Contains(_log.Messages(LogLevel.Error), m => m.Contains(path));
    }

    [Fact]
    public void A_registered_menu_template_is_made_named_initialised_and_hidden()
    {
        // The factory receives the new object and adds the menu component to it.
        _shell.UiSystem.MenuTemplates.Register("Gym_WINTER/UI/SeasonOfficeMenu", target => target.AddComponent<TestGymMenu>());

        // With null as the name, the menu is called after the last segment of its path.
        var menu = _shell.UiSystem.LoadCustomMenu<TestGymMenu>("Gym_WINTER/UI/SeasonOfficeMenu", null);

        Assert.NotNull(menu);
        Assert.Equal("SeasonOfficeMenu", menu!.MenuName);
        Assert.True(menu.IsInitialized);
        Assert.False(menu.IsVisible);
    }

    [Fact]
    public void The_quantities_popup_is_offered_once_and_its_mark_survives_in_the_preferences()
    {
        Assert.True(_shell.UiSystem.CanShowQuantitiesPopup);

        _shell.UiSystem.ShowQuantitiesPopup();

        // Showing the popup sets the mark at once; no frame is run between the two. The check on
        // the file proves that the mark was also written to disk.
        Assert.False(_shell.UiSystem.CanShowQuantitiesPopup);
        Assert.Equal(1, _shell.Preferences.GetInt(Tarvolin.UI.Shell.Popups.QuantitiesPopup.SHOWN_KEY));
        Assert.True(File.Exists(_shell.Preferences.FilePath));
    }

    [Fact]
    public void After_a_disposal_and_a_new_initialisation_the_popups_keep_their_one_panel()
    {
        var label = _shell.UiSystem.labelPopup!;
        // Counted before the restart, because an Initialize that built the panel again would leave
        // the label with more children.
        var panels = label.Root.Children.Count;

        _shell.UiSystem.Dispose();
        _shell.UiSystem.Initialize();
        _shell.UiSystem.ShowLabelPopup("T", "D", null);
        _shell.Run(0.3f);

        Assert.Equal(panels, label.Root.Children.Count);
        Assert.True(label.IsVisible);
    }
}
