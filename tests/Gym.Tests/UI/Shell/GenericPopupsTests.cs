/*
 * Exercises the shared popups through the UI system, along with the support mail link and the
 * check on links for the desktop. A popup test shows its popup, runs 0.3 s so that the transition
 * can end, acts through a button, the back key or a tap, and runs again before reading the state.
 * The link tests call their code directly and need no frames.
 */
using Gym.Tests.Support;
using Tarvolin.UI.Shell.Popups;

namespace Gym.Tests.UI.Shell;

[Collection(EngineLogCollection.NAME)]
public sealed class GenericPopupsTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly ShellFixture _shell = new();

    public void Dispose()
    {
        _shell.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void Accepting_the_yes_no_popup_runs_only_accept_and_leaves_it_shown_cancelling_runs_only_cancel_and_hides_it()
    {
        var answers = new List<string>();
        _shell.UiSystem.ShowBinaryChoicePopup("T", "D", () => answers.Add("yes"), () => answers.Add("no"));
        _shell.Run(0.3f);
        var popup = _shell.UiSystem.binaryChoicePopup!;

        // Accepting does not close the popup, so whoever shows it has to hide it afterwards.
        popup.AcceptButton!.onClick.Invoke();
        _shell.Run(0.3f);
        Assert.Equal(new[] { "yes" }, answers);
        Assert.True(popup.IsVisible && popup.HasAccepted);

        // Closing runs the cancel callback even after an accept, which is why both answers end up
        // in the list. It also resets HasAccepted for the next use.
        popup.OnCloseButtonClicked();
        _shell.Run(0.3f);
        Assert.Equal(new[] { "yes", "no" }, answers);
        Assert.False(popup.IsVisible || popup.HasAccepted);
    }

    [Fact]
    public void A_label_popup_shown_twice_shows_the_second_pair_of_texts_and_runs_its_close_callback()
    {
        var closed = 0;
        _shell.UiSystem.ShowLabelPopup("FIRST_TITLE", "FIRST_TEXT", null);
        _shell.Run(0.3f);
        // The first show has no callback, so closing it must cope with null. The same popup object
        // is then reused, and texts left over from the first show would be caught below.
        _shell.UiSystem.labelPopup!.OnCloseButtonClicked();
        _shell.Run(0.3f);

        _shell.UiSystem.ShowLabelPopup("SECOND_TITLE", "SECOND_TEXT", () => closed++);
        _shell.Run(0.3f);
        Assert.Equal(("SECOND_TITLE", "SECOND_TEXT"), (_shell.UiSystem.labelPopup.TitleText, _shell.UiSystem.labelPopup.DescriptionText));

        // The back key takes the closing path too, so the callback must run here, and just once.
        _shell.PressBack();
        _shell.Run(0.3f);
        Assert.Equal(1, closed);
        Assert.False(_shell.UiSystem.labelPopup.IsVisible);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_tap_on_the_veil_closes_a_popup_only_when_it_may_be_closed_by_hand(bool closable, bool staysVisible)
    {
        var popup = _shell.UiSystem.labelPopup!;
        popup.CanBeClosedManually = closable;
        _shell.UiSystem.ShowLabelPopup("T", "D", null);
        _shell.Run(0.3f);

        var veil = popup.Background!.Element;
        // ScreenRect is only current after a layout pass, and the tap point is computed from it.
        popup.Root.Screen?.UpdateLayout();
        // A point 5 units inside a corner of the veil, away from a panel in the middle.
        TapAt(new System.Numerics.Vector2(veil.ScreenRect.X + 5f, veil.ScreenRect.Y + veil.ScreenRect.Height - 5f));
        _shell.Run(0.3f);

        Assert.Equal(staysVisible, popup.IsVisible);
    }

    [Fact]
    public void The_spinner_turns_by_its_speed_while_it_is_the_top_menu()
    {
        var popup = _shell.UiSystem.waitingServerResponsePopup!;
        popup.spinSpeed = 180f;
        _shell.UiSystem.ShowServerResponsePopup();
        _shell.Run(0.3f);
        // The icon has already turned during the opening, so only the difference is compared.
        var before = popup.IconRotationZ;

        // One second in frames of 0.05 s at a speed of 180 gives a half turn, negative because the
        // angle decreases.
        _shell.Host.RunFor(1f, 0.05f);

        Assert.Equal(-180f, popup.IconRotationZ - before, 1);
    }

    [Fact]
    public void The_support_mail_writes_every_blank_as_percent_20_and_leaves_a_missing_nick_empty()
    {
        var link = new SupportMail { Address = "help@example.org", Subject = "Gym help" }.BuildLink("u42", null, "Linux", "box", "1.2");

        Assert.StartsWith("mailto:help@example.org?subject=Gym%20help&body=", link);
        // Form encoding would write a blank as a plus sign, which mail programs may show
        // literally.
        Assert.DoesNotContain("+", link);
        Assert.DoesNotContain(" ", link);
        Assert.Contains(Uri.EscapeDataString("User id: u42\n Nick: \n Platform: Linux"), link);
        // Escaping leaves hyphens unchanged, so the line of 53 can be searched for directly.
        Assert.Contains(new string('-', 53), link);
    }

    /// <summary>
    /// The scheme alone does not decide: a mail link with a line break in it is refused as well.
    /// </summary>
    [Theory]
    [InlineData("mailto:a@b.org", true)]
    [InlineData("https://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("mailto:a@b.org\n--exec", false)]
    [InlineData("", false)]
    public void Only_mail_and_https_links_are_handed_to_the_desktop(string url, bool allowed) =>
        Assert.Equal(allowed, Platform.Links.DesktopUrlOpener.IsAllowed(url));

    /// <summary>
    /// Only the exact value 1 counts as already shown; 2 still offers the popup.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    [InlineData(2, true)]
    public void The_quantities_popup_is_offered_unless_its_stored_mark_is_1(int stored, bool offered)
    {
        _shell.Preferences.SetInt(QuantitiesPopup.SHOWN_KEY, stored);

        Assert.Equal(offered, _shell.UiSystem.CanShowQuantitiesPopup);
    }

    /// <summary>
    /// Gives press and release one frame each, then returns the pointer to rest for the next frame.
    /// </summary>
    private void TapAt(System.Numerics.Vector2 point)
    {
        _shell.Host.SetPointer(point, pressed: true);
        _shell.Host.Step();
        _shell.Host.SetPointer(point, released: true);
        _shell.Host.Step();
        _shell.Host.SetPointer(point);
    }
}
