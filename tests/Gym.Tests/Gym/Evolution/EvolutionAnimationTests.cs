/*
 * Plays the evolution cinematic on a hand-driven TweenEngine and checks the order of its effects.
 * The interface, the audio and the two callbacks of StartAnimation write to one list of steps, so
 * a test can compare the whole sequence across them. Most tests go through
 * EvolutionAnimationController, built by a helper that loads and initialises it; two drive a view
 * directly to read its texts, calling Initialize, PreShow and StartAnimation in that order. Time
 * passes only in Run, so nothing moves between two calls of it.
 */
using Gym.Tests.Gym.Save;
using Gym.Tests.Gym.Support;
using Platform.Resources;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Gym.Evolution.Animation;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Texts;
using Tarvolin.UI.Shell.Layers;

namespace Gym.Tests.Gym.Evolution;

/// <summary>The evolution cinematic around the change of visuals, on tweens tagged "UI".</summary>
public sealed class EvolutionAnimationTests
{
    private readonly TweenEngine _tweens = new();
    private readonly UiScreen _screen = new();
    /// <summary>
    /// xUnit creates a new instance for each test case, so the list starts empty without being
    /// cleared.
    /// </summary>
    private readonly List<string> _steps = new();

    /// <summary>Records what the cinematic does to the interface among the evolution's own steps.</summary>
    private sealed class RecordingUi(List<string> steps) : ICinematicUi
    {
        public void HideAllUI() => steps.Add("hide ui");
        public void ShowHomeScreenAndHeader() => steps.Add("show home and header");
    }

    /// <summary>Records the stingers and the music among the same steps.</summary>
    private sealed class RecordingAudio(List<string> steps) : Tarvolin.Core.Audio.ISoundService, Tarvolin.Core.Audio.IMusicService
    {
        public bool IsMuted { get; set; }
        public float Volume { get; set; } = 1f;
        public void PlaySound(string soundName) => steps.Add("sound " + soundName);
        public void PlayMusic() { }
        public void PlayMusicOneShot(string song) { }
        public void PauseMusic() => steps.Add("pause music");
        public void ResumeMusic() => steps.Add("resume music");
        public void StopMusic() { }
    }

    /// <summary>
    /// By default the controller reads the real cinematics and has no services, hence no sound. The
    /// null before the services is the message bus, which these tests don't listen to.
    /// </summary>
    private EvolutionAnimationController Controller(string? seasonId, ResourceFolder? resources = null, CinematicServices? services = null)
    {
        var controller = new EvolutionAnimationController();
        controller.Load(new Seasons(seasonId), resources ?? GymBundle.Content, _tweens, _screen, new ScreenLayers(), new RecordingUi(_steps), null, services);
        controller.Initialize();
        return controller;
    }

    private sealed class Seasons(string? seasonId) : Tarvolin.Gym.Neighbours.ISeasonSystem
    {
        private readonly SaveFixture.FixedSeason _season = new(seasonId);
        public void Init() { }
        public bool IsSeasonAvailable() => _season.IsSeasonAvailable();
        public bool CanShowSeasonGym(int e, bool r) => _season.CanShowSeasonGym(e, r);
        public string? GetSeasonID() => _season.GetSeasonID();
        public float GetPrestigeFactor() => 0f;
        public double GetMinMultiplier() => 0d;
        /// <summary>
        /// The main gym stays in "Gym" even while a season runs: with WINTER, MAIN gives "Gym" and
        /// SEASON gives "Gym_WINTER". Without a season both give "Gym".
        /// </summary>
        public string GetResourcesFolder(string gymId) =>
            gymId == GymGeneralModel.MAIN_GYM_ID || seasonId is null ? "Gym" : "Gym_" + seasonId;
    }

    private void Run(float seconds)
    {
        // Small fixed steps let chained tweens and callbacks fire in turn, as they would over
        // frames. The time played is rounded up to a whole step, so it may exceed the request by
        // less than 0.05 s; assertions need that much margin around a boundary.
        for (var t = 0f; t < seconds; t += 0.05f) _tweens.Update(0.05f);
    }

    [Theory]
    [InlineData("MAIN", null, "Gym/Evolution/EvolutionAnimation")]
    [InlineData("SEASON", "WINTER", "Gym_WINTER/Evolution/EvolutionAnimation")]
    public void A_gyms_cinematic_is_read_from_its_resources_folder(string gymId, string? seasonId, string path) =>
        Assert.Equal(path, Controller(seasonId).PathOf(gymId));

    [Fact]
    public void The_visuals_change_in_the_middle_of_the_cinematic_and_the_finish_comes_after_it_has_gone()
    {
        var controller = Controller("WINTER");
        // Gameplay tweens are stopped while the cinematic plays; pausing their tag here proves
        // that the cinematic doesn't depend on it.
        _tweens.Pause("Gameplay");

        controller.StartAnimation(new GymModel { id = "SEASON", prestigeAmount = 3 }, id => _steps.Add("change " + id), id => _steps.Add("finish " + id));
        Run(0.7f);
        Assert.True(controller.PlayingEvolutionAnimation);
        Assert.Single(_screen.Canvases);
        // The prestige count (4 s, then 2 s) is seen to its end before the cinematic goes.
        Run(5f);
        Assert.True(controller.PlayingEvolutionAnimation);
        Run(3f);

        // Comparing the whole list also shows that each callback came once. The interface returns
        // before the finish callback, which is the last step.
        Assert.Equal(new[] { "hide ui", "change SEASON", "show home and header", "finish SEASON" }, _steps);
        Assert.False(controller.PlayingEvolutionAnimation);
        Assert.Empty(_screen.Canvases);
    }

    [Fact]
    public void The_main_gyms_cinematic_hides_the_interface_as_it_shows_and_brings_the_home_screen_and_top_bar_back()
    {
        var controller = Controller(null);

        controller.StartAnimation(new GymModel { id = "MAIN" }, id => _steps.Add("change " + id), id => _steps.Add("finish " + id));
        Run(0.1f);
        // After 0.1 s the interface is already hidden but the visuals haven't changed, so the
        // player doesn't see the swap before the cinematic covers it.
        Assert.Equal(new[] { "hide ui" }, _steps);
        var cinematic = Assert.Single(_screen.Canvases);
        Assert.Equal(ScreenLayers.SORTING_LAYER, cinematic.SortingLayerName);
        Assert.Equal(ScreenLayers.CINEMATIC, cinematic.SortOrder);
        Run(6f);

        Assert.Equal(new[] { "hide ui", "change MAIN", "show home and header", "finish MAIN" }, _steps);
    }

    [Fact]
    public void The_season_cinematic_shows_the_points_held_before_then_counts_up_to_the_new_amount()
    {
        // The definition is built in code, so the timing doesn't depend on authored files. The
        // one-second hold ends before the count would, which makes the test show that the count is
        // still played to its end.
        var def = new EvolutionAnimationDef { subtitle = "Prestige {0}", holdSeconds = 1f };
        var view = new SeasonEvolutionAnimationView(_screen, new ScreenLayers(), new RecordingUi(_steps), _tweens, def);
        view.Initialize();
        view.PreShow();
        // PreShow must leave the interface alone; hiding it belongs to StartAnimation.
        Assert.Empty(_steps);

        view.StartAnimation(new GymModel { id = "SEASON", previousPrestigeAmount = 3, prestigeAmount = 13 }, () => _steps.Add("change"), () => _steps.Add("finish"));
        Assert.Equal("Prestige " + 3d.ToShortUnit(), view.SubtitleText);
        Run(0.7f);
        Assert.Equal(new[] { "hide ui", "change" }, _steps);
        // With the 0.7 s already played this reaches COUNT_DELAY + 0.4 s after the start, and the
        // text must still show 3. Another COUNT_SECONDS + 0.2 s must bring it to 13.
        Run(SeasonEvolutionAnimationView.COUNT_DELAY - 0.3f);
        Assert.Equal("Prestige " + 3d.ToShortUnit(), view.SubtitleText);
        Run(SeasonEvolutionAnimationView.COUNT_SECONDS + 0.2f);
        Assert.Equal("Prestige " + 13d.ToShortUnit(), view.SubtitleText);
        Run(1f);
        Assert.Equal("finish", _steps[^1]);
    }

    [Fact]
    public void Without_its_cinematic_the_evolution_goes_on_at_once_with_both_callbacks()
    {
        // A unique folder is certain to hold no cinematic. With no Run in this test, both
        // callbacks must come from inside StartAnimation itself, or the evolution would wait for
        // an animation that doesn't exist.
        var empty = Path.Combine(Path.GetTempPath(), "gym-no-cinematic-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(empty);
        var controller = Controller(null, new ResourceFolder(empty));

        controller.StartAnimation(new GymModel(), id => _steps.Add("change " + id), id => _steps.Add("finish " + id));

        Assert.Equal(new[] { "change MAIN", "finish MAIN" }, _steps);
        Assert.False(controller.PlayingEvolutionAnimation);
        // The non-recursive delete throws if the folder isn't empty, so it also shows that the
        // controller wrote nothing there.
        Directory.Delete(empty);
    }

    [Fact]
    public void Every_authored_cinematic_reads_with_its_texts_and_colours()
    {
        var files = Directory.GetFiles(Path.Combine(GymBundle.Content.Root, "cinematics"), "*.json", SearchOption.AllDirectories);

        Assert.NotEmpty(files);
        // Two folders up from the file is the gym's own folder:
        // Gym_WINTER/Evolution/EvolutionAnimation.json gives "Gym_WINTER". The file name is passed
        // as the message so that a failure points at the text to correct.
        foreach (var file in files)
        {
            var def = Newtonsoft.Json.JsonConvert.DeserializeObject<EvolutionAnimationDef>(File.ReadAllText(file))!;
            Assert.False(string.IsNullOrWhiteSpace(def.title), file);
            // The main gym names its new stage from the texts; a season gym's line counts its points.
            if (Path.GetFileName(Path.GetDirectoryName(Path.GetDirectoryName(file))) != "Gym") Assert.Contains("{0}", def.subtitle);
            // FromHex gives null for a text it can't read, so a mistyped colour is caught here and
            // not on screen.
            Assert.All(new[] { def.backdrop, def.accent, def.flash }, hex => Assert.NotNull(Platform.Graphics.Color.FromHex(hex)));
        }
    }

    /// <summary>
    /// The last column holds the steps between stinger and return of the interface. Both rows carry
    /// the same prestige amounts, yet the count sound is expected for the season gym alone.
    /// </summary>
    [Theory]
    [InlineData("MAIN", null, "evolution_stinger", new[] { "hide ui", "change MAIN" })]
    [InlineData("SEASON", "WINTER", "winter_evolution_stinger_balloons", new[] { "hide ui", "change SEASON", "sound season_prestige_count" })]
    public void The_cinematic_pauses_the_music_with_its_stinger_and_gives_the_music_back_once_the_interface_is_back(
        string gymId, string? seasonId, string stinger, string[] middle)
    {
        // One recorder serves as sound and music service, which puts pauses, stingers and
        // interface steps in a single order.
        var audio = new RecordingAudio(_steps);
        var controller = Controller(seasonId, services: new CinematicServices(audio, audio));

        controller.StartAnimation(new GymModel { id = gymId, previousPrestigeAmount = 1, prestigeAmount = 2 }, id => _steps.Add("change " + id), id => _steps.Add("finish " + id));
        Run(12f);

        // The music resumes after the interface is back but before the finish callback; moving
        // either one breaks the sequence.
        var expected = new[] { "pause music", "sound " + stinger }.Concat(middle).Concat(new[] { "show home and header", "resume music", "finish " + gymId });
        Assert.Equal(expected, _steps);
    }

    [Fact]
    public void The_main_gyms_cinematic_names_the_new_stage_and_its_production_multiplier()
    {
        var texts = new Platform.Localization.LocalizationTable();
        texts.Set("EN", "UI", "UI_EVOLUTION_UPGRADED", "Now a {0}!");
        texts.Set("EN", "EVOLUTIONS", "EV_EVOL_TITLE_2", "Fitness Club");
        var data = GymBundle.Load();
        // The texts and data come in through the services: evolution 2 picks EV_EVOL_TITLE_2, and
        // its title fills the {0} of UI_EVOLUTION_UPGRADED. Both labels are read without a Run, so
        // they must be set by StartAnimation.
        var view = new MainEvolutionAnimationView(_screen, new ScreenLayers(), new RecordingUi(_steps), _tweens, new EvolutionAnimationDef(), null,
            new CinematicServices(Texts: texts, Data: data));
        view.Initialize();
        view.PreShow();

        view.StartAnimation(new GymModel { id = "MAIN", evolution = 2 }, () => { }, () => { });

        Assert.Equal("Now a Fitness Club!", view.SubtitleText);
        // The expected number is formatted with the current culture, as the view does, so the test
        // passes whatever group separator the machine uses.
        Assert.Equal("x" + data.GetEvolution(2)!.multiplier.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), view.DetailText);
    }
}
