/*
 * Checks how screen shape, language table and main menu settle what the player sees: which side
 * the canvas scales by, when tall screens get their own fit, what a localised label reads and how
 * the main menu moves. The screen cases pass sizes in directly, so no real display is involved.
 * The main menu case runs frames and also reads the captured log.
 */
using System.Numerics;
using Gym.Tests.Support;
using Platform.Localization;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.UI.Framework.Startup;

namespace Gym.Tests.UI.Framework;

[Collection(EngineLogCollection.NAME)]
public sealed class StartupUiTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly UiFixture _ui = new();

    public void Dispose()
    {
        _ui.Dispose();
        _log.Dispose();
    }

    /// <summary>
    /// Width divided by height decides. The phones give about 0.46 and 0.5625 and match the width;
    /// the tablets give about 0.75 and match the height.
    /// </summary>
    [Theory]
    [InlineData(1125, 2436, 0f)]
    [InlineData(1536, 2048, 1f)]
    [InlineData(2048, 2732, 1f)]
    [InlineData(1080, 1920, 0f)]
    [InlineData(1200, 1600, 1f)]
    public void The_canvas_matches_the_width_on_phones_and_the_height_on_tablets(int width, int height, float factor)
    {
        // The cast matters: integer division would turn each of these portrait ratios into 0.
        Assert.Equal(factor, iPadCanvasScaler.MatchFor(width, height, width / (float)height));
    }

    /// <summary>
    /// 1920 by 1080 is exactly 16:9 and is left alone. 2340 by 1080 is about 2.17 to 1 and gets the
    /// fit in either orientation.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, false)]
    [InlineData(1080, 2340, true)]
    [InlineData(2340, 1080, true)]
    public void Only_screens_longer_than_16_9_get_the_tall_screen_fit(int width, int height, bool fits)
    {
        var canvas = new Canvas("Splash");
        canvas.Scaler.MatchWidthOrHeight = 0f;
        var logo = canvas.AddChild(new UiElement("Logo")).Stretch();
        var fit = _ui.Scene.CreateObject("Fit").AddComponent<CustomIphoneXElements>();
        fit.canvas = canvas;
        fit.logo = logo;
        fit.newWidthHeightAnchor = 0.7f;
        fit.newAnchorValueForLogo = 50f;

        fit.Apply(width, height);

        Assert.Equal(fits ? 0.7f : 0f, canvas.Scaler.MatchWidthOrHeight);
        // On a stretched element, plus 50 on the minimum side and minus 50 on the maximum side
        // inset the logo equally from left and right.
        Assert.Equal(fits ? 50f : 0f, logo.OffsetMin.X);
        Assert.Equal(fits ? -50f : 0f, logo.OffsetMax.X);
    }

    [Theory]
    [InlineData("", "", "")]
    [InlineData("UI_OK", "", "Fine")]
    [InlineData("CM_PER_MIN", "COMMON", "{0}/min")]
    public void A_localised_label_shows_the_key_text_of_its_sheet_or_nothing_for_an_empty_key(string key, string sheet, string expected)
    {
        var table = new LocalizationTable();
        table.Set("EN", LocalizationTable.DEFAULT_SHEET, "UI_OK", "Fine");
        table.Set("EN", "COMMON", "CM_PER_MIN", "{0}/min");
        var element = new UiElement("Label");
        // Starts with a text of its own, so a label that is never updated fails in each row.
        var label = element.AddComponent(new Label { Text = "before" });

        // Attaching the component is enough to set the text; no refresh follows. The placeholder
        // {0} stays as it is, for a later format call.
        element.AddComponent(new TextLocalize(table, key, sheet));

        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void The_main_menu_fades_and_refuses_the_stack_slide_with_an_error_instead_of_throwing()
    {
        var menu = _ui.Scene.CreateObject("Home").AddComponent<PlainMainMenu>();
        menu.Initialize();
        menu.SetObjectActive(true);

        menu.ShowFromStack(false, true);
        _ui.Run(0.3f);
        // The refusal must arrive as a logged error, since an exception would end the test before
        // this line.
        Assert.Contains("#UI# The main menu Home never takes part in the stack slide.", _log.Messages(Platform.Diagnostics.LogLevel.Error));

        menu.Hide(false);
        _ui.Run(0.3f);
        Assert.Equal(0f, menu.RootGroup.Alpha);
    }

    private sealed class PlainMainMenu : MainMenu
    {
        protected override void BuildContent() => Root.AddChild(new UiElement("Title"));
    }
}
