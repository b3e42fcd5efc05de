using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Save;

namespace Gym.Tests.Gym.Save;

/// <summary>The save system over a real save folder: what is written, what is loaded, and what survives a broken file.</summary>
public sealed class SaveSystemTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no fixture is shared between
    /// cases.
    /// </summary>
    private readonly SaveFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>The gym state as the gym system will hold it, stamped with a test clock.</summary>
    private sealed class TestGymState(SaveFixture fixture) : IGymSaveState
    {
        /// <summary>
        /// Stamps what the state saves. It stays at 1000 unless set, so two saves of equal state
        /// also carry equal timestamps.
        /// </summary>
        public int Now { get; set; } = 1000;
        public GymGeneralModel? General { get; private set; }
        /// <summary>
        /// Before a load there is no gym to write, and the state answers null.
        /// </summary>
        public GymGeneralSaveModel? Save() => General is null ? null : fixture.Writer.Save(General, Now);
        public void Load(GymGeneralSaveModel root) => General = fixture.Loader.Load(root);
    }

    /// <summary>
    /// Init comes first because it hands over the state that LoadGym then fills. It works on the
    /// fixture's current save system, so a test that wants a restart calls NewSaveSystem before it.
    /// </summary>
    private TestGymState Start()
    {
        var state = new TestGymState(_fixture);
        _fixture.System.Init(state, null);
        _fixture.System.LoadGym();
        return state;
    }

    private string Text(GymGeneralSaveModel root) => _fixture.Json.SerializeObject(root);

    [Fact]
    public void A_game_played_saved_and_restarted_comes_back_with_the_same_state()
    {
        var first = Start();
        _fixture.Currency.AddMoney(250, "MAIN");
        var bench = first.General!.mainGymModel!.generatorModels["BENCHPRESS"];
        bench.level = 2;
        ((ZoneModel)first.General.mainGymModel.generatorModels["RUNNING"]).spotsBought = 1;
        first.General.statistics["BUILD_BENCHPRESS"] = 1;
        first.General.mainGymModel.zonesBuilt = 2;
        _fixture.System.Save(false);
        // Read before the restart, so the comparison below is with the bytes of the first session
        // and not with anything the second one writes.
        var written = File.ReadAllText(_fixture.File.MainPath);

        _fixture.NewSaveSystem();
        var second = Start();

        // The whole text can be compared because both states stamp 1000. Any field that is lost or
        // altered by the load makes the two texts differ.
        Assert.Equal(written, Text(second.Save()!));
        Assert.Equal(250, _fixture.Currency.GetMoney("MAIN"));
        Assert.Equal(2, second.General!.mainGymModel!.generatorModels["BENCHPRESS"].level);
    }

    [Fact]
    public void A_first_start_creates_a_new_game_once_and_publishes_its_creation()
    {
        var created = 0;
        // Subscribed before the start, since the event is published while the game loads.
        _fixture.Bus.Subscribe<SaveModelCreatedEvent>(_ => created++);

        var state = Start();

        Assert.Equal(1, created);
        Assert.True(state.General!.mainGymModel!.generatorModels["RUNNING"].IsBuilt);
        // Creating a new game writes nothing by itself; the main file appears with a later save.
        Assert.False(File.Exists(_fixture.File.MainPath));
    }

    [Fact]
    public void A_save_cut_off_mid_write_leaves_the_last_good_save_to_load_and_keeps_the_broken_file()
    {
        _fixture.System.Save(_fixture.PlayedRoot(100), false);
        // A restart that loads it: only a save that has loaded becomes the last good copy.
        _fixture.NewSaveSystem();
        Start();
        var good = _fixture.PlayedRoot(200);
        // Stamp 200 is written, then 300 over it, so when the file is cut in half the save to fall
        // back on is 200 and not the older 100.
        _fixture.System.Save(good, false);
        _fixture.System.Save(_fixture.PlayedRoot(300), false);
        var full = File.ReadAllText(_fixture.File.MainPath);
        File.WriteAllText(_fixture.File.MainPath, full[..(full.Length / 2)]);

        var loaded = _fixture.NewSaveSystem().LoadLocalSave();

        Assert.Equal(200, loaded!.timestamp);
        // The broken half is kept unchanged under its own name, so its content can still be
        // examined.
        Assert.Equal(full[..(full.Length / 2)], File.ReadAllText(_fixture.File.GetPath("Save.bad")));
    }

    [Theory]
    [InlineData("corrupt", "{{{ not a save")]
    [InlineData("hostile", "{\"$type\":\"System.Diagnostics.Process, System.Diagnostics.Process\",\"StartInfo\":{\"FileName\":\"sh\"}}")]
    [InlineData("empty", "")]
    public void An_unreadable_save_is_moved_aside_and_a_new_game_never_writes_over_it(string _, string text)
    {
        // Nothing has been saved yet, so the folder may not exist and the write below would throw.
        Directory.CreateDirectory(Path.GetDirectoryName(_fixture.File.MainPath)!);
        File.WriteAllText(_fixture.File.MainPath, text);

        Start();
        // Saving straight after the start is the risky moment: the new game now takes the main
        // path, and the unreadable text must already have been moved away. The empty file counts
        // as unreadable too, not as a missing save.
        _fixture.System.Save(false);

        Assert.Equal(text, File.ReadAllText(_fixture.File.GetPath("Save.bad")));
        Assert.True(SaveValidity.IsValid(_fixture.Reader.Read(File.ReadAllText(_fixture.File.MainPath), "test")));
    }

    [Fact]
    public void A_hostile_type_in_the_newest_save_leaves_the_progress_of_the_last_good_one()
    {
        _fixture.System.Save(_fixture.PlayedRoot(100), false);
        // A restart that loads it: only a save that has loaded becomes the last good copy.
        _fixture.NewSaveSystem();
        Start();
        _fixture.System.Save(_fixture.PlayedRoot(200), false);
        // Swaps one type name inside otherwise intact JSON, so the text still parses and it is the
        // named type that has to be refused.
        var text = File.ReadAllText(_fixture.File.MainPath)
            .Replace("Tarvolin.Gym.Marketing.MarketingSaveModel, Gym", "System.Diagnostics.Process, System.Diagnostics.Process");
        File.WriteAllText(_fixture.File.MainPath, text);

        _fixture.NewSaveSystem();
        var state = Start();

        // Money and bench level are those of a played root, so the player continues from saved
        // progress and not from a new game.
        Assert.Equal(1234.5, _fixture.Currency.GetMoney("MAIN"));
        Assert.Equal(3, state.General!.mainGymModel!.generatorModels["BENCHPRESS"].level);
    }

    [Theory]
    [InlineData(500, 500, "local")]
    [InlineData(500, 501, "remote")]
    [InlineData(501, 500, "local")]
    public void The_newer_of_the_local_and_server_copies_wins_and_equal_stamps_keep_the_local_one(int local, int remote, string winner)
    {
        var localRoot = _fixture.PlayedRoot(local);
        // Money of 1 marks the local copy and 2 the server copy, so the balance after loading
        // tells which one was chosen. With stamps 500 and 501 the balance is 2; with 500 and 500
        // it is 1.
        localRoot.currencyModel.money["MAIN"] = 1;
        _fixture.System.Save(localRoot, false);
        var remoteRoot = _fixture.PlayedRoot(remote);
        remoteRoot.currencyModel.money["MAIN"] = 2;
        // The server copy has to be in place before the start, because loading is where the two
        // are compared.
        _fixture.NewSaveSystem().lastSaveModel = remoteRoot;

        Start();

        Assert.Equal(winner == "local" ? 1 : 2, _fixture.Currency.GetMoney("MAIN"));
    }

    [Fact]
    public void An_invalid_server_copy_is_never_loaded()
    {
        _fixture.System.Save(_fixture.PlayedRoot(500), false);
        var remote = _fixture.PlayedRoot(900);
        // A level of 0 makes the root invalid. Its stamp of 900 would otherwise beat the local
        // 500, so validity must be judged before age.
        remote.gymModels["MAIN"].generatorModels["ENTRY1"].level = 0;
        _fixture.NewSaveSystem().lastSaveModel = remote;

        Start();

        Assert.Equal(1234.5, _fixture.Currency.GetMoney("MAIN"));
        // The file on the device still holds stamp 500: the refused copy has not replaced it
        // either.
        Assert.Equal(500, _fixture.System.LoadLocalSave()!.timestamp);
    }

    [Fact]
    public void A_forced_save_sends_the_server_copy_now_an_unforced_one_leaves_it_to_the_daily_attempt_and_a_bad_root_writes_nothing()
    {
        var bad = _fixture.PlayedRoot(1);
        // A root without its main gym is invalid, so even the forced save below returns false and
        // sends nothing.
        bad.gymModels.Remove("MAIN");

        Assert.False(_fixture.System.Save(bad, true));
        _fixture.System.Save(_fixture.PlayedRoot(2), false);
        _fixture.System.Save(_fixture.PlayedRoot(3), true);

        // Three saves lead to one attempt: the invalid one is stopped early, the unforced one does
        // not try, and the forced one sends stamp 3.
        Assert.Single(_fixture.Server.Tried);
        Assert.Single(_fixture.Server.Sent);
        Assert.Contains("\"timestamp\":3", _fixture.Server.Sent[0]);
    }

    [Fact]
    public void A_season_save_older_than_the_running_season_is_replaced_by_a_fresh_season_gym_with_an_empty_parking()
    {
        _fixture.Season.Id = "WINTER";
        var root = _fixture.PlayedRoot(100);
        var stale = _fixture.Records.CreateSeasonGym("WINTER");
        stale.generatorModels["SKI_ERG"].level = 9;
        root.gymModels["SEASON"] = stale;
        root.currencyModel.money["SEASON"] = 99;
        // The season starts at 150 and the root is stamped 100, so its season gym counts as left
        // over from before, although the season id is the same.
        _fixture.Season.StartTimestamp = 150;

        var general = _fixture.Loader.Load(root);
        var saved = _fixture.Writer.Save(general, 200);

        // Level 9 was saved and level 1 comes back, which shows the gym was created anew. The 99
        // of season money goes with it.
        Assert.Equal(1, general.seasonGymModel!.generatorModels["SKI_ERG"].level);
        Assert.False(_fixture.Currency.Save().money.ContainsKey("SEASON"));
        Assert.Equal(("", 0), (saved.gymModels["SEASON"].parkingModel!.templateId, saved.gymModels["SEASON"].parkingModel!.level));
        Assert.Equal("WALK_WINTER", saved.streetGeneratorModels["SEASON"].templateId);
    }

    [Fact]
    public void Loading_a_save_remembers_each_gyms_evolution_for_the_progress_goals()
    {
        var root = _fixture.PlayedRoot(100);
        // The number is padded to four digits in the goal id, so 12 becomes GYM_0012.
        root.gymModels["MAIN"].evolution = 12;

        _fixture.Loader.Load(root);

        Assert.Equal("GYM_0012", _fixture.Goals.GetCurrentProgressGoalID());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    public void The_quest_slots_load_as_three_keeping_the_first_saved_ones_and_are_written_back(int saved)
    {
        var root = _fixture.PlayedRoot(100);
        // A count of -1 stands for a save whose slot array is null, as distinct from 0, an empty
        // array.
        root.activeQuests = saved < 0 ? null! : Enumerable.Range(0, saved).Select(i => (CurrentQuestModel?)new CurrentQuestModel { currentQuestId = "Q" + i }).ToArray();

        var general = _fixture.Loader.Load(root);
        var written = _fixture.Writer.Save(general, 200);

        // Three slots are expected whatever was saved: 2 gives Q0, Q1 and null, 5 gives Q0 to Q2
        // and drops the rest, and -1 or 0 gives three nulls.
        var expected = Enumerable.Range(0, 3).Select(i => i < saved ? "Q" + i : null).ToArray();
        Assert.Equal(expected, general.activeQuests.Select(slot => slot?.currentQuestId));
        Assert.Equal(expected, written.activeQuests.Select(slot => slot?.currentQuestId));
    }
}
