/*
 * Drives the ad player, store dialog and FAQ overlay on a bare 1080 by 1920 screen, with no window
 * and no real waiting. The tests press buttons found by their path and move the video's countdown
 * with a manual clock. Callbacks append to lists instead of setting a variable, so an answer given
 * twice shows up as an extra element. The help desk test also runs a layout pass and compares the
 * resulting rectangles.
 */
using Gym.Tests.Support;
using Platform.UI;
using Tarvolin.Services.Ads.Mediation;
using Tarvolin.Services.HelpDesk;
using Tarvolin.Services.Purchases;
using Tarvolin.Services.Purchases.Store;
using Tarvolin.UI.Shell.Layers;

namespace Gym.Tests.Services;

/// <summary>The in-window stand-ins driven without a window: the video overlay, the store dialog and the help desk.</summary>
public sealed class OverlayStandInsTests
{
    private readonly UiScreen _screen = new(1080, 1920);
    private readonly ManualDelayedCalls _delayed = new();

    /// <summary>
    /// Both lookups are asserted non-null, so a renamed element or a missing Button ends the test
    /// with a NullReferenceException.
    /// </summary>
    private static Button Find(Canvas root, string path) => root.Find(path)!.GetComponent<Button>()!;

    [Fact]
    public void A_rewarded_video_counts_down_and_completes_or_is_skipped_without_reward()
    {
        var player = new OverlayAdPlayer(_screen, new ScreenLayers(), _delayed);
        var results = new List<AdPlayResult>();

        player.Play(AdFormat.Rewarded, results.Add);
        Assert.True(player.IsPlaying);
        // One second short of the full length nothing may be reported; the next second lands
        // exactly on it and must complete the video.
        _delayed.Advance(OverlayAdPlayer.REWARDED_SECONDS - 1);
        Assert.Empty(results);
        _delayed.Advance(1);
        Assert.Equal([AdPlayResult.Completed], results);
        Assert.False(player.IsPlaying);

        player.Play(AdFormat.Rewarded, results.Add);
        _delayed.Advance(2);
        Find(player.OverlayRoot, "Backdrop/Skip").Press();
        // Time runs on after the skip because a countdown left alive and ending in this span would
        // add a result after Skipped.
        _delayed.Advance(10);
        Assert.Equal([AdPlayResult.Completed, AdPlayResult.Skipped], results);
    }

    [Fact]
    public void The_banner_takes_its_height_only_while_shown()
    {
        var player = new OverlayAdPlayer(_screen, new ScreenLayers(), _delayed);
        player.ShowBanner(Tarvolin.Services.Ads.BannerPosition.BOTTOM);
        Assert.True(player.BannerHeight > 0f);
        player.HideBanner();
        Assert.Equal(0f, player.BannerHeight);
    }

    [Theory]
    [InlineData("Backdrop/Card/Buy", StoreOutcome.Success)]
    [InlineData("Backdrop/Card/Cancel", StoreOutcome.Cancel)]
    public void The_store_dialog_answers_with_the_button_pressed(string button, StoreOutcome expected)
    {
        var dialog = new DialogStoreCashier(_screen, new ScreenLayers());
        var answers = new List<StoreOutcome>();

        dialog.Ask(new NativeInApp("gems_small", "Handful of Gems", "100 gems", "$1.99", "$", "USD", 1.99f), answers.Add);
        Assert.True(dialog.IsOpen);
        Find(dialog.Root, button).Press();

        Assert.Equal([expected], answers);
        Assert.False(dialog.IsOpen);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(FaqOverlay.MAX_ENTRIES)]
    [InlineData(FaqOverlay.MAX_ENTRIES + 2)]
    public void Every_help_desk_answer_stands_under_its_question_and_the_last_ends_above_the_close_button(int count)
    {
        var section = new FaqCatalogue.Section { id = "all" };
        for (var i = 0; i < count; i++)
            section.faqs.Add(new FaqCatalogue.Entry { question = "Question " + i + "?", answer = "An answer long enough to wrap over two lines of the card, number " + i + "." });
        var view = new FaqOverlay(_screen, new ScreenLayers());

        view.Show([section]);
        _screen.UpdateLayout();

        var card = view.Root!.FindDeep("Card")!;
        // The filter keeps the order of the card's children, and the overlap check below relies on
        // that order running from top to bottom.
        var texts = card.Children.Where(c => c.Name is "Question" or "Answer").Select(c => c.ScreenRect).ToList();
        var close = card.Find("Close")!.ScreenRect;
        // Each entry gives two texts, and entries beyond MAX_ENTRIES are left out, so MAX_ENTRIES
        // + 2 entries give the same number of texts as MAX_ENTRIES.
        Assert.Equal(2 * Math.Min(count, FaqOverlay.MAX_ENTRIES), texts.Count);
        for (var i = 0; i < texts.Count; i++)
        {
            // Y grows downwards here: YMax is a text's lower edge and close.Y the button's upper
            // edge.
            Assert.True(texts[i].YMax <= close.Y, $"text {i} at {texts[i]} runs under the close button at {close}");
            Assert.True(texts[i].Y >= card.ScreenRect.Y && texts[i].Height > 0f, $"text {i} at {texts[i]} leaves the card {card.ScreenRect}");
            // Half a unit of overlap is allowed, so rounding in the layout doesn't fail the test.
            if (i > 0) Assert.True(texts[i].Y >= texts[i - 1].YMax - 0.5f, $"text {i} at {texts[i]} overlaps the one above at {texts[i - 1]}");
        }
    }
}
