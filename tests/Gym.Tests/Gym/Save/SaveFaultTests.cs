using System.Security.Cryptography;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Save;

namespace Gym.Tests.Gym.Save;

/// <summary>
/// Saves that would lose progress if they were taken in: a missing money record, amounts that are not
/// finite or below zero, bit flips and oversized files. The last good copy stands and the bad file is kept.
/// </summary>
public sealed class SaveFaultTests : IDisposable
{
    private readonly SaveFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private sealed class TestGymState(SaveFixture fixture) : IGymSaveState
    {
        public GymGeneralModel? General { get; private set; }
        public GymGeneralSaveModel? Save() => General is null ? null : fixture.Writer.Save(General, 2000);
        public void Load(GymGeneralSaveModel root) => General = fixture.Loader.Load(root);
    }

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

    public static TheoryData<string> DamagedRoots() => new() { "no currency", "no main money", "Infinity", "NaN", "-Infinity", "-1e9", "pending -1" };

    private GymGeneralSaveModel Damaged(string damage)
    {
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
        File.Delete(SaveFile.DigestPath(_fixture.File.MainPath));

        Assert.False(SaveValidity.IsValid(_fixture.Reader.Read(text, "test")));
        var first = Restart();
        _fixture.System.Save(false);
        Restart();

        Assert.Equal(1234.5, _fixture.Currency.GetMoney("MAIN"));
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
        remote.timestamp = 900;
        _fixture.NewSaveSystem().lastSaveModel = remote;
        var state = new TestGymState(_fixture);
        _fixture.System.Init(state, null);

        var loaded = _fixture.System.LoadGym();

        Assert.Equal(100, loaded.timestamp);
        Assert.Equal(1234.5, _fixture.Currency.GetMoney("MAIN"));
    }

    [Fact]
    public void A_save_is_promoted_to_the_last_good_slot_only_after_it_has_loaded()
    {
        SaveTwoGoodCopies();
        // Read by the start-up fetch's stamp check, but never loaded into the game.
        _fixture.NewSaveSystem().LoadLocalSave();

        _fixture.System.Save(_fixture.PlayedRoot(300), false);

        Assert.Equal(100, _fixture.Reader.Read(File.ReadAllText(_fixture.File.LastGoodPath), "test")!.timestamp);
    }

    [Fact]
    public void Each_save_has_its_digest_beside_it_and_the_save_itself_keeps_its_bytes()
    {
        SaveTwoGoodCopies();

        byte[] main = File.ReadAllBytes(_fixture.File.MainPath);
        byte[] last = File.ReadAllBytes(_fixture.File.LastGoodPath);

        Assert.Equal(_fixture.Json.SerializeObject(_fixture.PlayedRoot(200)), File.ReadAllText(_fixture.File.MainPath));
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
        File.WriteAllText(_fixture.File.MainPath, text + new string(' ', (int)SaveFile.MAX_SAVE_BYTES));
        File.Delete(SaveFile.DigestPath(_fixture.File.MainPath));

        Restart();

        Assert.Equal(1234.5, _fixture.Currency.GetMoney("MAIN"));
        Assert.True(File.Exists(_fixture.File.GetPath("Save.bad")));
    }
}
