/*
 * Checks the home screen through presses on its real buttons: opening and closing the settings
 * menu, making room for the ad banner, signing in, and buttons whose menus are absent. xUnit
 * creates a new instance of the class for each test, so each starts from a freshly built HomeRig
 * and disposes it afterwards. Outcomes are read from the UI system's topmost menu and from the
 * home screen's own state.
 */
using Gym.Tests.Support;
using Microsoft.Extensions.DependencyInjection;
using Platform.Graphics;
using Tarvolin.Menus.Home;
using Tarvolin.UI.Shell.Backdrop;

namespace Gym.Tests.Menus.Home;

/// <summary>
/// Classes that share a collection do not run in parallel with each other.
/// </summary>
[Collection(EngineLogCollection.NAME)]
public sealed class HomeScreenTests : IDisposable
{
    private readonly HomeRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_home_screen_shows_its_dock_and_its_settings_button_opens_the_settings_menu()
    {
        Assert.True(_rig.Home.IsVisible);
        Assert.True(_rig.Home.HasFocus);

        _rig.Press(_rig.Home.SettingsButton!.Element);

        Assert.Same(_rig.Settings, _rig.Shell.UiSystem.TopMostMenu);
        Assert.True(_rig.Settings.IsVisible);
    }

    [Fact]
    public void Closing_the_settings_menu_brings_back_the_home_screen_buttons()
    {
        _rig.Press(_rig.Home.SettingsButton!.Element);
        _rig.Press(_rig.Settings.closeButton!.Element);

        Assert.Null(_rig.Shell.UiSystem.TopMostMenu);
        Assert.True(_rig.Home.IsVisible);
        // Pressing again proves the button takes input after the return, which visibility alone
        // would not show.
        _rig.Press(_rig.Home.SettingsButton!.Element);
        Assert.Same(_rig.Settings, _rig.Shell.UiSystem.TopMostMenu);
    }

    [Fact]
    public void The_banner_strip_the_ui_system_asks_for_lifts_the_dock_170_units_and_lowers_it_again()
    {
        _rig.Shell.UiSystem.RefreshAdBannerVisibility(true);
        Assert.Equal(GymMainMenu.AD_BANNER_HEIGHT, _rig.Home.ContentBottom);

        _rig.Shell.UiSystem.RefreshAdBannerVisibility(false);
        Assert.Equal(0f, _rig.Home.ContentBottom);
    }

    [Fact]
    public void A_refused_sign_in_leaves_the_icon_disconnected_and_a_signed_in_player_is_not_asked_again()
    {
        // The signed-out colour is remembered and compared, so the test does not depend on its
        // actual value.
        var disconnected = _rig.Home.SocialIconColor;
        _rig.Press(_rig.Home.SocialButton!.Element);
        Assert.Equal(1, _rig.SignIn.Attempts);
        Assert.Equal(disconnected, _rig.Home.SocialIconColor);
        Assert.Equal(GymMainMenu.SIGN_IN_CAPTION, _rig.Home.SocialCaption);

        // Null makes the stub accept the next attempt.
        _rig.SignIn.Refusal = null;
        _rig.Press(_rig.Home.SocialButton!.Element);
        Assert.NotEqual(disconnected, _rig.Home.SocialIconColor);
        Assert.Equal(GymMainMenu.SIGNED_IN_CAPTION, _rig.Home.SocialCaption);

        _rig.Press(_rig.Home.SocialButton!.Element);
        // One refused and one accepted attempt make two; the third press must not add another.
        Assert.Equal(2, _rig.SignIn.Attempts);
        // Signed in, the button opens the account's settings.
        Assert.Same(_rig.Settings, _rig.Shell.UiSystem.TopMostMenu);
    }

    [Fact]
    public void The_sign_in_icon_takes_its_two_colours_from_the_colour_library()
    {
        var library = new ColorLibrary();
        library.SetColor(GymMainMenu.SIGNED_IN_COLOR_KEY, new Color(1, 2, 3));
        library.SetColor(GymMainMenu.SIGNED_OUT_COLOR_KEY, new Color(4, 5, 6));
        // Needs its own rig because the library has to be bound while the home screen is being
        // composed, which is too late for the shared one.
        using var rig = new HomeRig(services => services.AddSingleton<IColorLibrary>(library));

        Assert.Equal(new Color(4, 5, 6), rig.Home.SocialIconColor);
        rig.SignIn.Refusal = null;
        rig.Press(rig.Home.SocialButton!.Element);
        Assert.Equal(new Color(1, 2, 3), rig.Home.SocialIconColor);
    }

    [Fact]
    public void The_shop_and_statistics_buttons_without_their_menus_in_the_scene_keep_the_home_screen()
    {
        // The rig never assigns a shop or statistics menu, so both presses have nothing to open.
        _rig.Press(_rig.Home.ShopButton!.Element);
        _rig.Press(_rig.Home.StatsButton!.Element);

        Assert.Null(_rig.Shell.UiSystem.TopMostMenu);
        Assert.True(_rig.Home.IsVisible);
    }
}
