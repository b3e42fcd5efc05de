/*
 * Runs the boot screen on a headless host, where time passes when the test steps it. Start sets up
 * host and screen, and Texts reads what would be drawn, not what the labels hold.
 */
using GymApp.Boot;
using Platform.Hosting;
using Platform.UI;

namespace Window.Tests.Boot;

public class BootScreenTests
{
    /// <summary>
    /// The caller owns the host, so each test puts it in a using variable.
    /// </summary>
    private static (HeadlessHost Host, UiScreen Screen, BootScreen Boot) Start()
    {
        var host = new HeadlessHost();
        var boot = new BootScreen("1.2.3");
        boot.Begin(host);
        return (host, host.Ui, boot);
    }

    /// <summary>
    /// Joins a text's runs, so one split into several still compares as a whole. The draw list is
    /// built when the result is enumerated.
    /// </summary>
    private static IEnumerable<string> Texts(UiScreen screen) =>
        new UiDrawList().Build(screen).Where(c => c.Kind == UiDrawKind.Text).Select(c => string.Concat(c.Runs!.Select(r => r.Text)));

    [Fact]
    public void The_boot_screen_shows_the_title_the_version_and_an_empty_bar_at_first()
    {
        var (host, screen, boot) = Start();
        using var _ = host;

        var texts = Texts(screen).ToList();
        Assert.Contains("GYM GAME", texts);
        Assert.Contains("v1.2.3", texts);
        Assert.False(boot.IsComplete);
        var fill = boot.Canvas!.Find("Bar/Fill")!.GetComponent<Image>()!;
        Assert.Equal(0f, fill.FillAmount);
    }

    [Fact]
    public void The_bar_fills_with_frame_time_and_start_up_completes_when_it_is_full()
    {
        var (host, screen, boot) = Start();
        using var _ = host;
        var fill = boot.Canvas!.Find("Bar/Fill")!.GetComponent<Image>()!;

        host.RunFor(1f);
        Assert.InRange(fill.FillAmount, 0.3f, 0.5f);
        Assert.Contains(Texts(screen), t => t.StartsWith("Warming up... ", StringComparison.Ordinal));

        // The frame limit keeps a stuck bar from looping for ever.
        Assert.True(host.RunUntil(() => boot.IsComplete, maxFrames: 600));
        Assert.Equal(1f, fill.FillAmount);
        Assert.Contains("Ready", Texts(screen));
    }
}
