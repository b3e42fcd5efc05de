/*
 * Drives the settings menu through its switches and buttons and checks the effect on the rig's
 * stubs or on the popups it opens. Each test gets a new rig, and the constructor opens the menu
 * from the home screen, so the tests start with it in front.
 */
using Gym.Tests.Support;
using Tarvolin.Menus.Settings;

namespace Gym.Tests.Menus.Home;

[Collection(EngineLogCollection.NAME)]
public sealed class SettingsMenuTests : IDisposable
{
    private readonly HomeRig _rig = new();

    public SettingsMenuTests() => _rig.Press(_rig.Home.SettingsButton!.Element);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_music_and_sound_switches_mute_and_unmute_their_services()
    {
        Assert.True(_rig.Settings.MusicCheckbox!.IsSelected);

        _rig.Press(_rig.Settings.MusicCheckbox.Element);
        // The checkbox shows sound on, so selected means not muted: the two values are opposites.
        Assert.True(_rig.Music.IsMuted);
        Assert.False(_rig.Settings.MusicCheckbox.IsSelected);

        _rig.Press(_rig.Settings.SoundCheckbox!.Element);
        Assert.True(_rig.Sound.IsMuted);
        _rig.Press(_rig.Settings.SoundCheckbox.Element);
        Assert.False(_rig.Sound.IsMuted);
    }

    [Fact]
    public void The_save_button_saves_once_then_waits_for_the_cool_down_with_a_countdown()
    {
        _rig.Press(_rig.Settings.SaveButton!.Element);
        Assert.Equal(1, _rig.Save.Saves);
        Assert.False(_rig.Settings.SaveButton.interactable);
        // The stub sets 120 seconds on saving, shown as 2:00.
        Assert.Equal("NEXT SAVE IN 2:00", _rig.Settings.SaveCaption);

        // A press on the disabled button must not reach the save service, so the count stays at
        // one.
        _rig.Press(_rig.Settings.SaveButton.Element);
        Assert.Equal(1, _rig.Save.Saves);

        // The stub's time does not run down, so the test ends the cool-down and lets the menu
        // notice it over the next frames.
        _rig.Save.TimeLeft = 0;
        _rig.Shell.Run(0.2f);
        Assert.True(_rig.Settings.SaveButton.interactable);
        _rig.Shell.Run(1.5f);
        _rig.Press(_rig.Settings.SaveButton.Element);
        Assert.Equal(2, _rig.Save.Saves);
    }

    [Fact]
    public void A_refused_sign_in_is_reported_and_leaves_the_switch_off()
    {
        // The rig's sign-in refuses by default, so no setup is needed for the failure.
        _rig.Press(_rig.Settings.ConnectCheckbox!.Element);

        Assert.False(_rig.Settings.ConnectCheckbox.IsSelected);
        Assert.True(_rig.Shell.UiSystem.labelPopup!.IsVisible);
        Assert.Equal(SettingsMenu.SIGN_IN_FAILED, _rig.Shell.UiSystem.labelPopup.DescriptionText);
    }

    [Fact]
    public void The_help_button_opens_the_questions_popup()
    {
        _rig.Press(_rig.Settings.ContactButton!.Element);

        Assert.True(_rig.Shell.UiSystem.faqPopup!.IsVisible);
    }
}
