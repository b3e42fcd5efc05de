/*
 * Shows the season info popup for the winter season and checks its content, its closing order and
 * the 3D preview behind it. Both tests set the season's id, initialize the season, and then
 * inject, load and initialize the popup before the UI system shows it. Callbacks record what
 * happened and when, and timed runs let the showing and hiding finish before the assertions.
 */
using Gym.Tests.Support;
using Platform.Resources;
using Tarvolin.Core.Assets;
using Tarvolin.Menus.Season.Info;
using Tarvolin.UI.Shell.Previews;

namespace Gym.Tests.Menus.Season;

/// <summary>The season info popup on the winter season: the statue's four tiers, the season's preview while it shows, and the see-prizes button after the close callback.</summary>
public sealed class SeasonInfoPopupTests : IDisposable
{
    private readonly MenusFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void It_lists_the_statues_tiers_and_its_see_prizes_button_closes_it_before_the_pass_opens()
    {
        _game.Dynamic.GetSeason().staticID = "WINTER";
        _game.Season.Init();
        var popup = _game.Scene.CreateObject(SeasonInfoPopup.OBJECT_NAME).AddComponent<SeasonInfoPopup>();
        RigContainer.Inject(popup, _game.Ui, _game.UiSystem);
        popup.LoadSeasonInfoPopup(_game.Season, MenusFixture.Data, _game.UiSystem);
        popup.Initialize();
        // Both callbacks write to one list, so the comparison checks their order as well as that
        // each ran once.
        var steps = new List<string>();
        popup.onClose = () => steps.Add("close");
        popup.onSeePrizes = () => steps.Add("pass");

        _game.UiSystem.ShowMenu(popup, hidePrevious: false);
        _game.Run(1f);
        Assert.Equal(4, popup.TierRows.Count);
        Assert.StartsWith("Bronze", popup.TierRows[0]);
        Assert.StartsWith("Platinum", popup.TierRows[3]);

        _game.Press(popup.SeePrizesButton!);
        _game.Run(1f);
        Assert.Equal(new[] { "close", "pass" }, steps);
        Assert.False(popup.IsVisible);
    }

    [Fact]
    public void Each_show_stages_the_seasons_preview_and_the_hide_drops_it_after_the_close_callback()
    {
        _game.Dynamic.GetSeason().staticID = "WINTER";
        _game.Season.Init();
        var content = new ResourceFolder(ResourceFolder.Locate());
        var renderer = RigContainer.Add<RendererController>(_game.Scene.CreateObject(RendererController.OBJECT_NAME), _game.Season,
            new FromResourcesFolderProvider(content), new Platform.Mathematics.RandomSource(3));
        // The UI system gets the renderer before the popup is shown, since showing is what stages
        // the preview.
        _game.UiSystem.exerciseController = renderer;
        var popup = _game.Scene.CreateObject(SeasonInfoPopup.OBJECT_NAME).AddComponent<SeasonInfoPopup>();
        RigContainer.Inject(popup, _game.Ui, _game.UiSystem);
        popup.LoadSeasonInfoPopup(_game.Season, MenusFixture.Data, _game.UiSystem);
        popup.Initialize();
        // Starts at -1 so that a callback that never ran differs from an empty stage. The expected
        // 1 means the preview was still staged during the callback; 0 would mean it was dropped
        // too early.
        var stagedAtClose = -1;
        popup.onClose = () => stagedAtClose = renderer.ExercisePosition.ChildCount;

        _game.UiSystem.ShowMenu(popup, hidePrevious: false);
        _game.Run(1f);
        Assert.Equal("Gym_WINTER/Renders/render_season_info", renderer.LastTemplatePath);
        // Single checks that one object is staged and also returns it.
        var stage = Assert.Single(renderer.ExercisePosition.Children).SceneObject;
        Assert.Equal("render_season_info", stage.Name);
        Assert.True(renderer.PreviewCamera.Enabled);
        Assert.Same(renderer.Texture, popup.Preview!.Texture);

        _game.UiSystem.HidePopup(popup, null);
        _game.Run(1f);
        Assert.False(popup.IsVisible);
        Assert.Equal(1, stagedAtClose);
        Assert.False(renderer.PreviewCamera.Enabled);
        Assert.Equal(0, renderer.ExercisePosition.ChildCount);
    }
}
