/*
 * Checks the timing and end values of the backdrop's show and hide, and its helpers for colour
 * texts, colour keys and the moving pattern. xUnit makes a new instance for each test, so each
 * starts with a fresh ShellFixture. The animation tests call BackgroundController directly and
 * then advance the host, so the moment of an assertion is the sum of the runs before it.
 */
using Gym.Tests.Support;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.UI.Shell.Backdrop;

namespace Gym.Tests.UI.Shell;

/// <summary>
/// xUnit runs the classes of one collection one after another, so their log captures do not
/// overlap.
/// </summary>
[Collection(EngineLogCollection.NAME)]
public sealed class BackdropTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly ShellFixture _shell = new();

    private BackgroundController Backdrop => _shell.Background;

    public void Dispose()
    {
        // The shell goes first, so what it logs while closing still reaches the capture.
        _shell.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void A_first_ordinary_show_slides_the_waves_in_fades_the_background_and_shows_no_pattern()
    {
        Backdrop.Show(false, eBackgroundType.NORMAL, eParallaxType.NORMAL);
        _shell.Host.Step();
        Assert.True(Backdrop.Content.ActiveSelf);

        // The waves arrive before the content counts as active: they are at rest after about 0.27
        // s, while ContentActive turns true only by about 0.57 s.
        _shell.Run(0.27f);
        Assert.Equal(0f, Backdrop.Headwaves.AnchoredPosition.Y, 2);
        Assert.Equal((1f, 1f), (Backdrop.HeadwaveStrong.Alpha, Backdrop.HeadwaveSoft.Alpha));
        Assert.False(Backdrop.ContentActive);

        _shell.Run(0.3f);
        Assert.True(Backdrop.ContentActive);
        Assert.Equal(1f, Backdrop.Background.Alpha);
        Assert.Equal(_shell.Colors.GetAssociatedColor("Background_NORMAL"), Backdrop.BackgroundImage.Color);
        Assert.All(Backdrop.Layers, layer => Assert.Equal(0f, layer.Group!.Alpha));
    }

    [Fact]
    public void The_golden_statue_theme_lowers_the_waves_dims_them_and_shows_the_main_pattern_in_its_colour()
    {
        Backdrop.Show(false, eBackgroundType.GOLDEN_STATUE, eParallaxType.NORMAL);
        _shell.Run(0.6f);

        Assert.Equal(BackgroundController.WAVES_MANAGER_POS_Y, Backdrop.Headwaves.AnchoredPosition.Y, 2);
        // The ordinary theme ends with both waves at 1, while this one dims the strong wave and
        // removes the soft one.
        Assert.Equal((0.8f, 0f), (Backdrop.HeadwaveStrong.Alpha, Backdrop.HeadwaveSoft.Alpha));
        Assert.Equal(1f, Backdrop.Parallax.Group!.Alpha);
        Assert.Equal(_shell.Colors.GetAssociatedColor("Parallax_GOLDEN_STATUE"), Backdrop.Parallax.Color);
        Assert.Equal(0f, Backdrop.HeaderImage.Alpha, 2);
    }

    [Fact]
    public void Showing_the_same_theme_again_moves_nothing()
    {
        Backdrop.Show(false, eBackgroundType.NORMAL, eParallaxType.NORMAL);
        // The first show must be finished here, or its own tweens would be found below.
        _shell.Run(0.6f);

        Backdrop.Show(false, eBackgroundType.NORMAL, eParallaxType.NORMAL);
        _shell.Host.Step();

        Assert.False(_shell.Host.Tweens.IsTweening(Backdrop.Headwaves));
        Assert.False(_shell.Host.Tweens.IsTweening(Backdrop.BackgroundImage));
    }

    [Fact]
    public void Hiding_fades_everything_out_and_deactivates_the_content_at_the_end()
    {
        Backdrop.Show(false, eBackgroundType.NORMAL, eParallaxType.NORMAL);
        _shell.Run(0.6f);

        Backdrop.Hide(false);
        // Halfway through, the content must still be active, or the fade would be cut off.
        _shell.Run(0.3f);
        Assert.True(Backdrop.Content.ActiveSelf);
        _shell.Run(0.3f);

        Assert.False(Backdrop.Content.ActiveSelf);
        Assert.False(Backdrop.ContentActive);
        Assert.Equal(1f, Backdrop.HeaderImage.Alpha, 2);
    }

    /// <summary>
    /// Each pair of digits is one byte, so 80 gives 128 and 7f gives 127, and small letters are
    /// read too.
    /// </summary>
    [Theory]
    [InlineData("FF000080", 255, 0, 0, 128)]
    [InlineData("00ff7fFF", 0, 255, 127, 255)]
    public void An_eight_digit_colour_text_is_red_green_blue_and_alpha(string text, int r, int g, int b, int a) =>
        Assert.Equal(new Color((byte)r, (byte)g, (byte)b, (byte)a), BackgroundController.ParseHexColor(text));

    /// <summary>
    /// Bad input gives null instead of an exception, so callers have to handle null.
    /// </summary>
    [Theory]
    [InlineData("FF0000")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("GG0000FF")]
    public void A_colour_text_of_another_length_or_with_other_digits_is_not_read(string? text) =>
        Assert.Null(BackgroundController.ParseHexColor(text));

    [Fact]
    public void A_colour_key_the_library_lacks_reads_as_its_default()
    {
        Assert.Equal(ColorLibrary.DEFAULT_COLOR, _shell.Colors.GetAssociatedColor("Background_SEASON_PASS_SPRING2031"));
    }

    [Fact]
    public void The_pattern_offset_moves_with_its_speed_and_wraps()
    {
        var layer = Backdrop.Parallax;
        layer.OffsetSpeed = new System.Numerics.Vector2(0.1f, 0f);
        layer.UvRect = new UiRect(0.98f, 0f, 1f, 1f);

        // The offset becomes 0.98 + 0.1 * 0.5 = 1.03, which wraps to 0.03. Ticking the layer
        // directly keeps host frames from adding to it.
        layer.Tick(0.5f);

        Assert.Equal(0.03f, layer.UvRect.X, 4);
    }
}
