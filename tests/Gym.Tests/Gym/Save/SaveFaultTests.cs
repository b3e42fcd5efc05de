/*
 * Damages save files or server copies in many ways and checks what the next start loads, what is
 * kept in "Save.bad" and what the following save writes. SaveFixture supplies the folder, the
 * reader and a recording server; TestGymState plays the running game. Most tests first call
 * SaveTwoGoodCopies, which leaves save 200 as the main file and save 100 as the last good copy,
 * and then replace the main file. Timestamps tell the sources apart: 100 and 200 are the good
 * saves, 300 and 900 the damaged ones, 2000 a save written by the running game.
 */
using System.Security.Cryptography;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Save;

namespace Gym.Tests.Gym.Save;

/// <summary>
/// Saves that would lose progress if they were taken in: a missing money record, amounts that are not
/// finite or below zero, bit flips and oversized files. The last good copy stands and the bad file is kept.
/// </summary>
[Collection(global::Gym.Tests.Support.EngineLogCollection.NAME)]
public sealed class SaveFaultTests : IDisposable
{
    private readonly SaveFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private sealed class TestGymState(SaveFixture fixture) : IGymSaveState
    {
        public GymGeneralModel? General { get; private set; }
        /// <summary>
        /// Returns null until a root has been loaded. The fixed 2000 lets a test recognise a file
        /// that was written from the running game.
        /// </summary>
        public GymGeneralSaveModel? Save() => General is null ? null : fixture.Writer.Save(General, 2000);
        public void Load(GymGeneralSaveModel root) => General = fixture.Loader.Load(root);
    }

    /// <summary>
    /// Replaces the fixture's save system and loads from disk into a new state. Init has to come
    /// before LoadGym, since the loaded root is delivered to that state. Currency belongs to the
    /// fixture and outlives the restart.
    /// </summary>
    private TestGymState Restart()
    {
        _fixture.NewSaveSystem();
        var state = new TestGymState(_fixture);
        _fixture.System.Init(state, null);
        _fixture.System.LoadGym();
        return state;
    }

    // Two good saves, the first loaded by a restart, so "Save.last.bytes" holds a good copy (money 1234.5).
    private void SaveTwoGoodCopies()
    {
        _fixture.System.Save(_fixture.PlayedRoot(100), false);
        Restart();
        _fixture.System.Save(_fixture.PlayedRoot(200), false);
    }

    /// <summary>
    /// Each text must match a case label in Damaged; without a match the switch changes nothing and
    /// the test would run on a healthy save.
    /// </summary>
    public static TheoryData<string> DamagedRoots() => new()
    {
        "no currency", "no main money", "Infinity", "NaN", "-Infinity", "-1e9", "pending -1",
        "competition NaN", "competition Infinity", "competition 4", "cost NaN", "evolution Infinity",
    };

    private GymGeneralSaveModel Damaged(string damage)
    {
        // Starts from a healthy root and spoils one thing, so a refusal can only come from that
        // damage.
        var root = _fixture.PlayedRoot(300);
        var money = root.currencyModel.money;
        switch (damage)
        {
            case "no currency": root.currencyModel = null!; break;
            case "no main money": money.Remove("MAIN"); break;
            case "Infinity": money["MAIN"] = double.PositiveInfinity; break;
            case "NaN": money["MAIN"] = double.NaN; break;
            case "-Infinity": money["MAIN"] = double.NegativeInfinity; break;
            case "-1e9": money["MAIN"] = -1e9; break;
            case "pending -1": root.currencyModel.moneyPending["MAIN"] = -1; break;
            case "competition NaN": root.competitionMultiplier = float.NaN; break;
            case "competition Infinity": root.competitionMultiplier = float.PositiveInfinity; break;
            // Above the bundle's largest booster (×3).
            case "competition 4": root.competitionMultiplier = 4f; break;
            case "cost NaN": root.gymModels["MAIN"].costMultiplier = double.NaN; break;
            case "evolution Infinity": root.gymModels["MAIN"].evolutionMultiplier = double.PositiveInfinity; break;
        }
        return root;
    }

    [Theory]
    [MemberData(nameof(DamagedRoots))]
    public void A_local_save_without_its_money_or_with_a_bad_amount_is_kept_aside_and_the_last_good_copy_loads_over_two_starts(string damage)
    {
        SaveTwoGoodCopies();
        var text = _fixture.Json.SerializeObject(Damaged(damage));
        File.WriteAllText(_fixture.File.MainPath, text);
        // The digest on disk still belongs to save 200. Without it the file has to be refused for
        // its content, since a save that has no digest is otherwise accepted.
        File.Delete(SaveFile.DigestPath(_fixture.File.MainPath));

        Assert.False(_fixture.System.IsValid(_fixture.Reader.Read(text, "test")));
        var first = Restart();
        // Writes the recovered game over the main file. The second restart then shows that neither
        // the bad file nor the last good copy was spoiled by this write.
        _fixture.System.Save(false);
        Restart();

        Assert.Equal(1234.5, _fixture.Currency.GetMoney("MAIN"));
        // The refused file is kept exactly as it was, not as a rewritten version of it.
        Assert.Equal(text, File.ReadAllText(_fixture.File.GetPath("Save.bad")));
        Assert.Equal(1234.5, _fixture.Reader.Read(File.ReadAllText(_fixture.File.LastGoodPath), "test")!.currencyModel.money["MAIN"]);
        Assert.NotNull(first.General);
    }

    [Theory]
    [MemberData(nameof(DamagedRoots))]
    public void A_newer_server_copy_with_a_bad_amount_or_no_money_is_ignored(string damage)
    {
        _fixture.System.Save(_fixture.PlayedRoot(100), false);
        var remote = Damaged(damage);
        // Newer than the local save of 100, so by age alone this copy would win; its damage is
        // what must rule it out.
        remote.timestamp = 900;
        // Puts the remote copy straight where a fetch would leave it, before the load chooses
        // between it and the local save.
        _fixture.NewSaveSystem().lastSaveModel = remote;
        var state = new TestGymState(_fixture);
        _fixture.System.Init(state, null);

        var loaded = _fixture.System.LoadGym();

        Assert.Equal(100, loaded.timestamp);
        Assert.Equal(1234.5, _fixture.Currency.GetMoney("MAIN"));
    }

    /// <summary>A saved competition multiplier of 1e300, read into its float as +Infinity; NaN and Infinity as the text writes them.</summary>
    public static TheoryData<string> UnplayableMultipliers() => new() { "1e300", "\"NaN\"", "\"Infinity\"" };

    /// <summary>
    /// Edits the text because the float field cannot hold 1e300, whose limit is about 3.4e38. The 2
    /// is a marker that is written as "2.0"; the Contains check makes the test fail if that form
    /// ever changes, where Replace would silently do nothing.
    /// </summary>
    private string WithCompetitionMultiplier(GymGeneralSaveModel root, string multiplier)
    {
        root.competitionMultiplier = 2f;
        var text = _fixture.Json.SerializeObject(root);
        Assert.Contains("\"competitionMultiplier\":2.0", text);
        return text.Replace("\"competitionMultiplier\":2.0", "\"competitionMultiplier\":" + multiplier, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(UnplayableMultipliers))]
    public void A_competition_multiplier_beyond_every_booster_in_a_local_save_or_a_newer_server_copy_is_refused_and_the_next_save_is_written(string multiplier)
    {
        SaveTwoGoodCopies();
        File.WriteAllText(_fixture.File.MainPath, WithCompetitionMultiplier(_fixture.PlayedRoot(300), multiplier));
        File.Delete(SaveFile.DigestPath(_fixture.File.MainPath));
        // Matches the timestamp of the server body below and is newer than the 300 on disk, so the
        // fetch has a reason to take the server copy.
        var user = new Tarvolin.Server.UserModel { data_save_time = 900 };
        _fixture.Server.Body = WithCompetitionMultiplier(_fixture.PlayedRoot(900), multiplier);
        _fixture.NewSaveSystem();
        // The recording server answers within the call, so the fetch is over when Run returns and
        // both callbacks can stay empty.
        new StartupSaveFetch(_fixture.System, _fixture.Server, _fixture.Reader, user).Run(() => { }, _ => { });
        var state = new TestGymState(_fixture);
        _fixture.System.Init(state, null);

        var loaded = _fixture.System.LoadGym();
        _fixture.System.Save(false);

        // The last good copy (the first save, loaded by a restart) in place of both.
        Assert.Equal((100, 1f), (loaded.timestamp, loaded.competitionMultiplier));
        Assert.Equal(1f, _fixture.System.lastSaveModel!.competitionMultiplier);
        // The timestamp 2000 proves that the save after the refusal reached the disk, which a
        // leftover infinite multiplier would have prevented.
        Assert.Equal(2000, _fixture.Reader.Read(File.ReadAllText(_fixture.File.MainPath), "test")!.timestamp);
    }

    [Fact]
    public void A_game_in_play_whose_money_is_no_longer_finite_says_so_once_and_plays_on_from_the_last_good_save()
    {
        SaveTwoGoodCopies();
        var state = Restart();
        using var log = new global::Gym.Tests.Support.LogCapture();

        // Money is spoiled twice because the first failed save puts the last good amount back; the
        // second round shows that the error is not logged again.
        _fixture.Currency.SetMoney(double.PositiveInfinity, "MAIN");
        _fixture.System.Save(false);
        _fixture.Currency.SetMoney(double.PositiveInfinity, "MAIN");
        _fixture.System.Save(false);
        // ToList fixes the matches here, before the third save, which runs with the restored money
        // and must succeed.
        var unwritable = log.Messages(Platform.Diagnostics.LogLevel.Error).Where(m => m.Contains("cannot be written")).ToList();
        _fixture.System.Save(false);

        // Once, in a debug build (release builds compile the game's log lines away).
        Assert.Equal(global::Gym.Tests.Support.DebugBuild.IS_DEBUG ? 1 : 0, unwritable.Count);
        Assert.All(unwritable, line => Assert.StartsWith("#Save# The game cannot be written (currencyModel.money.MAIN is ", line));
        Assert.Equal(1234.5, _fixture.Currency.GetMoney("MAIN"));
        Assert.Equal(2000, _fixture.Reader.Read(File.ReadAllText(_fixture.File.MainPath), "test")!.timestamp);
        Assert.NotNull(state.General);
    }

    [Fact]
    public void A_data_folder_whose_save_folder_is_a_file_says_so_once_and_plays_on_with_the_server_copy_still_sent()
    {
        // A plain file takes the name of the save folder, so the folder cannot be created and
        // nothing can be written locally.
        File.WriteAllText(Path.Combine(_fixture.Folder, SaveFile.SAVE_FOLDER), "not a folder");
        using var log = new global::Gym.Tests.Support.LogCapture();
        var state = Restart();

        _fixture.System.Save(true);
        // A second Init and save on the same system must neither log the message again nor stop
        // the server copy.
        _fixture.System.Init(state, null);
        _fixture.System.Save(true);

        Assert.NotNull(state.General);
        Assert.Equal(global::Gym.Tests.Support.DebugBuild.IS_DEBUG ? 1 : 0,
            log.Messages(Platform.Diagnostics.LogLevel.Error).Count(m => m.Contains("is a file, not a folder")));
        Assert.Equal(SaveSystem.SAVE_FOLDER_IS_A_FILE_KEY, _fixture.System.TakeUnsavedNotice());
        // Taking the notice uses it up, so the player would be shown it once.
        Assert.Null(_fixture.System.TakeUnsavedNotice());
        Assert.Equal(2, _fixture.Server.Sent.Count);
    }

    [Fact]
    public void A_save_is_promoted_to_the_last_good_slot_only_after_it_has_loaded()
    {
        SaveTwoGoodCopies();
        // Read by the start-up fetch's stamp check, but never loaded into the game.
        _fixture.NewSaveSystem().LoadLocalSave();

        _fixture.System.Save(_fixture.PlayedRoot(300), false);

        // Save 200 was the main file when 300 was written, but it had not gone through LoadGym, so
        // it is not copied and 100 keeps the slot.
        Assert.Equal(100, _fixture.Reader.Read(File.ReadAllText(_fixture.File.LastGoodPath), "test")!.timestamp);
    }

    [Fact]
    public void Each_save_has_its_digest_beside_it_and_the_save_itself_keeps_its_bytes()
    {
        SaveTwoGoodCopies();

        byte[] main = File.ReadAllBytes(_fixture.File.MainPath);
        byte[] last = File.ReadAllBytes(_fixture.File.LastGoodPath);

        // Comparing with a fresh serialisation of the same root shows that the digest lives in its
        // own file and adds nothing to the save.
        Assert.Equal(_fixture.Json.SerializeObject(_fixture.PlayedRoot(200)), File.ReadAllText(_fixture.File.MainPath));
        // The digest is the SHA-256 of the file's raw bytes in lowercase hex, with no line end
        // after it.
        Assert.Equal(Convert.ToHexStringLower(SHA256.HashData(main)), File.ReadAllText(SaveFile.DigestPath(_fixture.File.MainPath)));
        Assert.Equal(Convert.ToHexStringLower(SHA256.HashData(last)), File.ReadAllText(SaveFile.DigestPath(_fixture.File.LastGoodPath)));
    }

    [Theory]
    [InlineData(true, 1234.5, true)]
    [InlineData(false, 9234.5, false)]
    public void A_bit_flipped_save_with_a_digest_is_kept_aside_and_one_without_a_digest_still_loads(bool withDigest, double money, bool keptAside)
    {
        SaveTwoGoodCopies();
        var text = File.ReadAllText(_fixture.File.MainPath);
        // One bit: "1" (0x31) becomes "9" (0x39) in the money amount.
        File.WriteAllText(_fixture.File.MainPath, text.Replace("\"MAIN\":1234.5", "\"MAIN\":9234.5", StringComparison.Ordinal));
        // 9234.5 is a valid amount, so only the digest can reveal the flip. With it the last good
        // 1234.5 loads; without it the changed amount is accepted and nothing is kept aside.
        if (!withDigest) File.Delete(SaveFile.DigestPath(_fixture.File.MainPath));

        Restart();

        Assert.Equal(money, _fixture.Currency.GetMoney("MAIN"));
        Assert.Equal(keptAside, File.Exists(_fixture.File.GetPath("Save.bad")));
    }

    [Fact]
    public void A_save_file_above_the_largest_size_is_not_read_kept_aside_and_the_last_good_copy_loads()
    {
        SaveTwoGoodCopies();
        var text = File.ReadAllText(_fixture.File.MainPath);
        // 2 MB and one byte: the good save padded with blanks, which the reader would skip.
        File.WriteAllText(_fixture.File.MainPath, text + new string(' ', 2 * 1024 * 1024 + 1 - text.Length));
        File.Delete(SaveFile.DigestPath(_fixture.File.MainPath));

        Restart();

        Assert.Equal(1234.5, _fixture.Currency.GetMoney("MAIN"));
        // Both good saves hold 1234.5, so the amount alone would not show which one was loaded;
        // the file kept aside does.
        Assert.True(File.Exists(_fixture.File.GetPath("Save.bad")));
    }
}
