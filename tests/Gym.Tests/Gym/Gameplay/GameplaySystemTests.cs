/*
 * Checks the order in which GameplaySystem starts, ticks, pauses and switches its neighbouring
 * systems. RecordingNeighbours stands in for them and writes each call to one log, which the tests
 * compare whole or by position; they clear it after Init when only later calls matter. An
 * evolution is followed by hand: a tick finds a gym ready to evolve and starts the cinematic, and
 * the test then calls the recorded ChangeVisuals and Finished callbacks in that order. Tweens
 * advance only when a test updates the engine.
 */
using Gym.Tests.Gym.Support;
using Gym.Tests.Support;
using Platform.Tweens;
using Tarvolin.Gym.Gameplay;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;

namespace Gym.Tests.Gym.Gameplay;

/// <summary>
/// xUnit runs the classes of one collection one after another, which keeps their log output apart;
/// a test below reads captured log messages.
/// </summary>
[Collection(EngineLogCollection.NAME)]
public sealed class GameplaySystemTests
{
    private readonly RecordingNeighbours _n = new();
    private readonly TweenEngine _tweens = new();
    private readonly SmallGym _world;

    /// <summary>
    /// Built in the constructor because a field initialiser can't read another instance field, and
    /// the world needs the side systems of _n.
    /// </summary>
    public GameplaySystemTests() => _world = new SmallGym(side: _n.SideSystems());

    private GameplaySystem Gameplay(bool withAnimation = true) =>
        new(_world.System, _world.Season, _n.Gameplay(withAnimation), tweens: _tweens, pauseHandle: new GameplayPauseHandle());

    [Fact]
    public void The_game_starts_every_system_in_its_fixed_order()
    {
        _n.TutorialToStart = ETutorial.UpgradeShop;

        Gameplay().Init();

        // The whole log is compared, so an added, missing or moved call fails.
        // PremiumResearch.Initialize is expected twice, before and after Save.LoadGym; the second
        // is no slip in the list.
        Assert.Equal(new[]
        {
            "BuildingSystem.Init", "PathFinding.Init", "GameplayPool.Init",
            "Save.Init",
            "EvolutionAnimation.Initialize",
            "PremiumResearch.Initialize", "CameraSeasonEffects.Init",
            "Save.LoadGym",
            "Vip.Init", "Boosters.Init", "Selection.Init", "Competition.Init", "PremiumResearch.Initialize", "VideoAds.Init",
            "Movement.Initialize", "People.Init", "Bikes.Init",
            "Marketing.Init", "Quests.Init", "Street.Init", "VendingMachines.Init", "Statues.Init", "SeasonBooster.Init", "Analytics.Init",
            "Elite.Init", "PathFinding.Manage", "PremiumResearch.RefreshAll",
            "Camera.Bounds",
            "UI.Initialize", "UI.HomeScreen(instant)", "UI.ShowHeader",
            "Tutorial.SyncWithServer", "Tutorial.CompleteFinished", "Tutorial.Start UpgradeShop",
            "SeasonSale.Init",
        }, _n.Log);
    }

    [Fact]
    public void A_game_that_cannot_be_saved_tells_the_player_over_the_home_screen_and_the_tutorial_at_the_first_initialisation_only()
    {
        _n.TutorialToStart = ETutorial.UpgradeShop;
        _n.UnsavedNotice = "UI_SAVE_FOLDER_IS_A_FILE";
        var gameplay = Gameplay();

        gameplay.Init();
        gameplay.Init();

        // IndexOf finds the first entry, so the notice must directly follow the tutorial's start.
        // The next assertion covers the second Init, which must not repeat it.
        Assert.Equal(_n.Log.IndexOf("Tutorial.Start UpgradeShop") + 1, _n.Log.IndexOf("UI.ShowError UI_SAVE_FOLDER_IS_A_FILE"));
        Assert.Single(_n.Log, entry => entry.StartsWith("UI.ShowError", StringComparison.Ordinal));
    }

    [Fact]
    public void The_season_pass_starts_only_while_the_season_gym_can_be_shown()
    {
        // A season id and a main gym at evolution 2 together let the season gym be shown. In the
        // start order above neither is set, and SeasonPass.Init is absent there.
        _world.Season.SeasonId = "WINTER";
        _world.Gym.evolution = 2;

        Gameplay().Init();

        // Two places on, because one other call stands between the booster and the pass.
        Assert.Equal(_n.Log.IndexOf("SeasonBooster.Init") + 2, _n.Log.IndexOf("SeasonPass.Init"));
    }

    [Fact]
    public void Each_tick_runs_the_systems_in_their_fixed_order()
    {
        var gameplay = Gameplay();
        gameplay.Init();
        _n.ClearLog();

        gameplay.Tick(0.016f);

        // The movement job is ended and its events processed before a new one starts, and deleted
        // bikes and people are dealt with after the systems have ticked. The interface follows, so
        // it shows the state after the removals.
        Assert.Equal(new[]
        {
            "Movement.EndJob", "Movement.ProcessEvents", "Movement.StartJob",
            "Selection.Tick", "Vip.Tick", "Boosters.Tick", "People.Tick",
            "VendingMachines.Tick", "Entry.Tick", "Street.Tick", "Statues.Tick", "SeasonBooster.Tick",
            "Elite.Tick", "SeasonSale.Tick",
            "Bikes.ProcessDeleted", "People.ProcessDeleted",
            "UI.Tick", "SeasonPass.Tick",
        }, _n.Log);
    }

    [Fact]
    public void A_frame_whose_movement_job_still_runs_ticks_the_rest_and_adds_nothing_to_the_walk_clock()
    {
        var gameplay = Gameplay();
        gameplay.Init();
        // EndJob is still tried each frame, but while the job runs no new one may start. The
        // frame's 0.5 s goes to the game's elapsed time and not to the walk clock.
        _n.JobFinished = false;
        _n.ClearLog();

        gameplay.Tick(0.5f);

        Assert.Equal("Movement.EndJob", _n.Log[0]);
        Assert.DoesNotContain("Movement.StartJob", _n.Log);
        Assert.Contains("People.Tick", _n.Log);
        Assert.Equal(0.5f, _world.General.elapsedTime);

        _n.JobFinished = true;
        gameplay.Tick(0.25f);
        // Only the second frame's 0.25 s is counted; carrying the skipped frame over would give
        // 0.75.
        Assert.Equal(0.25f, _n.WalkClock);
    }

    [Fact]
    public void Nothing_ticks_before_the_start_or_while_paused_and_pausing_twice_resumes_the_gameplay_tweens()
    {
        var gameplay = Gameplay();
        gameplay.Tick(1f);
        Assert.Empty(_n.Log);

        gameplay.Init();
        var value = 0f;
        // Linear from 0 to 10 in 10 s moves one unit a second, which makes the bounds at the end
        // easy to check. The id puts it among the tweens the pause acts on.
        _tweens.To(() => value, v => value = v, 10f, 10f).SetEase(Ease.Linear).SetId(GameplaySystem.GAMEPLAY_TWEEN_ID);
        _tweens.Update(1f);
        _tweens.Update(1f);

        gameplay.OnPauseButtonClicked();
        // Cleared after the pause, so that the empty log below speaks of the tick alone.
        _n.ClearLog();
        gameplay.Tick(1f);
        _tweens.Update(3f);
        Assert.False(gameplay.IsRunning);
        Assert.Empty(_n.Log);
        var pausedAt = value;

        gameplay.OnPauseButtonClicked();
        gameplay.Tick(1f);
        _tweens.Update(1f);
        Assert.True(gameplay.IsRunning);
        Assert.NotEmpty(_n.Log);
        // One second after resuming adds about 1. An engine that caught up on the three paused
        // seconds would add about 4 and pass the upper bound.
        Assert.True(value > pausedAt && value < pausedAt + 2f);
    }

    [Fact]
    public void A_gym_ready_to_evolve_switches_behind_the_cinematic_and_the_other_gym_is_repopulated()
    {
        // This test needs its own world, with recorded customers and a second gym that is
        // registered before Init. MAIN has seven people, to be found again after the switch.
        var customers = new RecordingCustomers();
        var world = new SmallGym(side: _n.SideSystems(customers));
        var season = new GymModel { id = GymGeneralModel.SEASON_GYM_ID };
        world.General.gymModels[season.id] = season;
        _n.People["MAIN"] = 7;
        var gameplay = new GameplaySystem(world.System, world.Season, _n.Gameplay(withAnimation: true), tweens: _tweens);
        gameplay.Init();
        _n.ClearLog();

        season.readyToEvolve = true;
        gameplay.Tick(0.1f);

        Assert.False(gameplay.IsRunning);
        Assert.True(gameplay.IsInEvolution);
        // Compared from the first deletion to the end of the log, since the tick may have logged
        // other calls before it. The cinematic comes last: nothing is reloaded until it asks for
        // the change of visuals.
        Assert.Equal(new[] { "Vip.Delete MAIN", "Vip.Delete SEASON", "UI.HideOverlays", "EvolutionAnimation.Play SEASON" },
            _n.Log.Skip(_n.Log.IndexOf("Vip.Delete MAIN")).ToArray());

        _n.ClearLog();
        _n.TutorialToStart = ETutorial.UpgradeShop;
        // Plays the middle of the cinematic: the game is reloaded and running again, but the home
        // screen stays away and the header is hidden last, as the cinematic still covers the
        // screen.
        _n.PlayingAnimation!.Value.ChangeVisuals();
        Assert.DoesNotContain("Tutorial.Start UpgradeShop", _n.Log);
        Assert.False(season.readyToEvolve);
        Assert.True(gameplay.IsRunning);
        Assert.True(gameplay.IsInitialized);
        Assert.Contains("Save.LoadGym", _n.Log);
        Assert.DoesNotContain("UI.HomeScreen(instant)", _n.Log);
        Assert.Equal("UI.HideHeader", _n.Log[^1]);
        // SEASON is the gym that evolves, yet MAIN is reloaded too, so its seven people are put
        // back at the entries. The season gym gets one customer in the street.
        Assert.Equal(7, customers.AtEntries.Count);
        Assert.Equal("SEASON", Assert.Single(customers.StreetCustomers).GymId);

        // The tick runs while the cinematic ends; the home screen waits for its end.
        _n.ClearLog();
        gameplay.Tick(0.1f);
        Assert.Contains("People.Tick", _n.Log);
        _n.PlayingAnimation!.Value.Finished();
        Assert.False(gameplay.IsInEvolution);
        // The tutorial due starts once the cinematic is over, never under it.
        Assert.Equal(new[] { "Tutorial.EvolutionFinished", "Tutorial.Start UpgradeShop", "UI.HomeScreen" }, _n.Log.TakeLast(3));
    }

    [Fact]
    public void A_failure_while_removing_people_is_logged_and_the_switch_goes_on()
    {
        using var log = new LogCapture();
        var gameplay = Gameplay(withAnimation: false);
        gameplay.Init();
        // Set after Init, so the exception strikes during the switch and not at the start. Without
        // a cinematic the whole switch happens inside the one Tick below.
        _n.OnDeletePeople = () => throw new InvalidOperationException("broken registry");

        _world.Gym.readyToEvolve = true;
        gameplay.Tick(0.1f);

        // The start of the message is matched word for word, so its spelling has to change here
        // and in the game together.
        DebugBuild.AssertLogged(log.Messages(Platform.Diagnostics.LogLevel.Warning),
            m => m.StartsWith("An exception has been catched on change evolution visuals. Exception: ") && m.Contains("broken registry"));
        Assert.True(gameplay.IsRunning);
        Assert.True(gameplay.IsInitialized);
        Assert.False(gameplay.IsInEvolution);
        Assert.False(_world.Gym.readyToEvolve);
    }

    [Fact]
    public void The_tutorial_pause_reaches_the_gameplay()
    {
        // The tutorial and the gameplay know each other only through this handle. The Gameplay
        // helper makes its own and doesn't expose it, so the system is built here by hand.
        var handle = new GameplayPauseHandle();
        var gameplay = new GameplaySystem(_world.System, _world.Season, _n.Gameplay(true), tweens: _tweens, pauseHandle: handle);
        var tutorial = new global::Gym.Tests.Support.IdleTutorial(handle);
        gameplay.Init();

        tutorial.PauseSystems();
        Assert.False(gameplay.IsRunning);
        tutorial.ResumeSystems();
        Assert.True(gameplay.IsRunning);
    }
}
