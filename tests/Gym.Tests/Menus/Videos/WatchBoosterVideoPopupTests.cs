/*
 * Opens the booster popup from its home-screen button and follows each way out of it: the video,
 * the close button and the claim without ads. The stub offers log each call as text, so the tests
 * compare the whole list and thereby check the order and the absence of other calls. Texts come
 * from the game's English sheets; icons are checked both without sprites and with the content's
 * own. The opening helper must run first, since the popup gets its booster type from the button
 * pressed.
 */
using Gym.Tests.Gym.Support;
using Gym.Tests.Support;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.Core.Assets;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Menus.Videos;

namespace Gym.Tests.Menus.Videos;

/// <summary>
/// xUnit does not run classes of one collection in parallel, so these tests do not overlap with
/// others that share the engine log.
/// </summary>
[Collection(EngineLogCollection.NAME)]
public sealed class WatchBoosterVideoPopupTests : IDisposable
{
    private readonly BoosterPopupRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private void OpenFromTheHomeScreen(EBoosterType type) => OpenFromTheHomeScreen(_rig, type);

    /// <summary>
    /// Ticks once with nothing newly offered and again after the offer is added, so the button
    /// appears through the home screen's own tick. The closing assertions make a failed opening
    /// show up here and not as a puzzling failure later in the test.
    /// </summary>
    private static void OpenFromTheHomeScreen(BoosterPopupRig rig, EBoosterType type)
    {
        rig.Tick();
        rig.Boosters.Offerable.Add(type);
        rig.Tick();
        var button = type switch
        {
            EBoosterType.BUS => rig.Block.BusBoosterButton,
            EBoosterType.EXERCISES => rig.Block.ExerciseBoosterButton,
            _ => rig.Block.EntryBoosterButton,
        };
        rig.Press(button.Button.Element);
        Assert.Same(rig.Popup, rig.Home.Shell.UiSystem.TopMostMenu);
        Assert.Equal(type, rig.Popup.BoosterType);
    }

    // The popup's big icon lies on its panel, the bonus icon in the bonus row on the same panel.
    private static (Image Image, string Glyph) IconOf(WatchBoosterVideoPopup popup, string name)
    {
        // Single throws unless exactly one image has this name, which makes the bonus icon a firm
        // starting point. Two parents up from it, past the row, lies the panel whose child is the
        // big icon.
        var bonus = popup.Background!.Element.Root.GetComponentsInChildren<Image>(true).Single(i => i.Element.Name == "BonusIcon");
        var image = name == "BonusIcon" ? bonus : bonus.Element.Parent!.Parent!.Find(name)!.GetComponent<Image>()!;
        return (image, image.Element.Find("Glyph")!.GetComponent<Label>()!.Text);
    }

    [Theory]
    [InlineData(EBoosterType.BUS, "A bus is coming!", "+5 customers", "icon_booster_bus", "icon_clients")]
    [InlineData(EBoosterType.EXERCISES, "Faster workouts", "Faster exercise zones", "icon_booster_speed", "icon_time")]
    [InlineData(EBoosterType.ENTRIES, "Doors wide open", "Faster desks for 1 minute 30 seconds", "icon_booster_doors", "icon_time")]
    public void The_booster_button_opens_the_popup_with_the_texts_and_icons_of_its_kind(EBoosterType type, string title, string bonus, string icon, string bonusIcon)
    {
        // The bus bonus "+5 customers" shows the amount drawn for the offer, the same 5 that is
        // later sent with the video request.
        OpenFromTheHomeScreen(type);

        Assert.Equal(title, _rig.Popup.TitleText);
        Assert.False(string.IsNullOrEmpty(_rig.Popup.DescriptionText));
        // A key without a text is displayed as the key itself, so a leftover "UI_" would reveal a
        // missing entry in the sheet.
        Assert.DoesNotContain("UI_", _rig.Popup.DescriptionText);
        Assert.Equal(bonus, _rig.Popup.BonusText);
        Assert.Equal(icon, _rig.Popup.IconName);
        Assert.Equal(bonusIcon, _rig.Popup.BonusIconName);
    }

    [Theory]
    [InlineData(EBoosterType.BUS, "BUS", "+")]
    [InlineData(EBoosterType.EXERCISES, ">>", "T")]
    [InlineData(EBoosterType.ENTRIES, "IN", "T")]
    public void The_icons_are_the_content_pictures_in_their_own_colours_and_without_them_the_glyphs_on_the_kinds_colour(
        EBoosterType type, string glyph, string bonusGlyph)
    {
        // The class's own rig has no asset provider, so the sprite is null and the glyph stands on
        // the colour of the kind's look.
        OpenFromTheHomeScreen(type);
        var look = BoosterPopupLook.For(type);
        Assert.Equal((null, look.IconColor, glyph), Shown(IconOf(_rig.Popup, "Icon")));
        Assert.Equal(bonusGlyph, IconOf(_rig.Popup, "BonusIcon").Glyph);

        // A second rig, with its own shell, loads sprites from the content folder. White leaves a
        // picture's colours untouched, and the glyph must be empty or it would be drawn over the
        // picture.
        using var drawn = new BoosterPopupRig(new FromResourcesFolderProvider(GymBundle.Content));
        OpenFromTheHomeScreen(drawn, type);
        Assert.Equal((look.Icon, Color.White, ""), Shown(IconOf(drawn.Popup, "Icon")));
        Assert.Equal((look.BonusIcon, Color.White, ""), Shown(IconOf(drawn.Popup, "BonusIcon")));
    }

    private static (string? Sprite, Color Color, string Glyph) Shown((Image Image, string Glyph) icon) =>
        (icon.Image.Sprite, icon.Image.Color, icon.Glyph);

    [Theory]
    [InlineData(EBoosterType.BUS)]
    [InlineData(EBoosterType.EXERCISES)]
    [InlineData(EBoosterType.ENTRIES)]
    public void Each_title_ends_before_the_close_button(EBoosterType type)
    {
        OpenFromTheHomeScreen(type);
        _rig.Tick();

        var title = Named(_rig.Popup.Root, "Title")!;
        var close = Named(_rig.Popup.Root, "CloseButton")!;
        // Compares the elements' rectangles, not the drawn letters: the title's right edge may
        // touch the close button's left edge but not pass it.
        Assert.True(title.ScreenRect.XMax <= close.ScreenRect.X, title.ScreenRect + " runs under " + close.ScreenRect);
    }

    /// <summary>
    /// Searches depth first, the root included, and returns the first match or null when no element
    /// has the name.
    /// </summary>
    private static Platform.UI.UiElement? Named(Platform.UI.UiElement root, string name)
    {
        if (root.Name == name) return root;
        foreach (var child in root.Children)
            if (Named(child, name) is { } found) return found;
        return null;
    }

    [Fact]
    public void Watching_asks_for_the_video_with_the_customers_drawn_when_the_popup_opened_and_closes_without_withdrawing_the_offer()
    {
        OpenFromTheHomeScreen(EBoosterType.BUS);
        // Changed only after the popup is open: the request must still carry the 5 drawn at
        // opening. Had the amount been read again on the press, the log would say "video BUS 7".
        _rig.Boosters.RewardAmount = 7;

        _rig.Press(_rig.Popup.WatchVideoButton!.Element);

        // The missing "dismiss BUS" matters as much as the entries present: closing after a watch
        // must not withdraw the offer.
        Assert.Equal(new[] { "make BUS", "video BUS 5" }, _rig.Boosters.Calls);
        Assert.False(_rig.Popup.IsVisible);
    }

    [Fact]
    public void Closing_without_watching_withdraws_the_offer_and_the_veil_does_not_close_the_popup()
    {
        OpenFromTheHomeScreen(EBoosterType.EXERCISES);
        // The log still holds only "make EXERCISES" after this tap, so the veil neither closes the
        // popup nor withdraws the offer behind it.
        _rig.TapVeil();
        Assert.True(_rig.Popup.IsVisible);
        Assert.Equal(new[] { "make EXERCISES" }, _rig.Boosters.Calls);

        _rig.Press(_rig.Popup.closeButton!.Element);

        Assert.Equal(new[] { "make EXERCISES", "dismiss EXERCISES" }, _rig.Boosters.Calls);
        Assert.False(_rig.Popup.IsVisible);
    }

    [Fact]
    public void In_the_no_ads_state_a_claim_button_grants_the_booster_at_once_and_there_is_no_close_button()
    {
        // Set before the popup opens, so it comes up with the claim button in place of the video
        // and close buttons.
        _rig.Boosters.IsNoAdsState = true;
        OpenFromTheHomeScreen(EBoosterType.ENTRIES);
        Assert.False(_rig.Popup.WatchVideoButton!.Element.ActiveSelf);
        Assert.False(_rig.Popup.closeButton!.Element.ActiveSelf);

        _rig.Press(_rig.Popup.NoAdsClaimButton!.Element);

        // The booster is activated directly, with neither a video request nor a dismissal in the
        // log.
        Assert.Equal(new[] { "make ENTRIES", "activate ENTRIES 0" }, _rig.Boosters.Calls);
        Assert.False(_rig.Popup.IsVisible);
    }

    [Fact]
    public void A_taken_offer_slides_its_button_out_and_the_running_boost_shows_its_timer()
    {
        OpenFromTheHomeScreen(EBoosterType.EXERCISES);
        _rig.Press(_rig.Popup.WatchVideoButton!.Element);
        // The test itself puts the stub into the state that follows a taken offer: nothing offered
        // or available, and 60 seconds left on the exercise boost alone. That is why the exercise
        // timer shows and the bus timer does not.
        _rig.Boosters.Offerable.Clear();
        _rig.Boosters.Available.Clear();
        _rig.Boosters.Remaining[EBoosterType.EXERCISES] = 60f;

        _rig.Tick();

        Assert.False(_rig.Block.ExerciseBoosterButton.Element.ActiveSelf);
        Assert.True(_rig.Block.ExerciseBoosterWidget.Element.ActiveSelf);
        Assert.False(_rig.Block.BusBoosterWidget.Element.ActiveSelf);
    }
}
