using System.Numerics;
using Platform.Mathematics;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Queue;
using Tarvolin.Gym.Surface;
using Tarvolin.Menus.Season.Office;

namespace Gym.Tests.Menus.Season;

/// <summary>
/// The season gym's desks on the season office's marketing tab, on a new game with the winter season running (the winter
/// gym has one desk, built, of 60 levels): the slots' name, level out of the maximum and bar, the queue's face, the
/// install row, and the refreshes a customer joining a queue brings.
/// </summary>
public sealed class SeasonOfficeDeskTests : IDisposable
{
    private readonly MenusFixture _game = new();
    private readonly SeasonOfficeMenu _menu;

    public SeasonOfficeDeskTests()
    {
        var prestige = _game.OpenWinterGym();
        _menu = _game.Menu<SeasonOfficeMenu>(SeasonOfficeMenu.OBJECT_NAME, m => m.LoadSeasonOfficeMenu(_game.Services, prestige));
    }

    public void Dispose() => _game.Dispose();

    private EntryModel Desk => _game.GymSystem.Model.seasonGymModel!.entries.Single(d => d.id == "ENTRY1");

    private SeasonOfficeMarketingContent Open()
    {
        _menu.TabSelected = SeasonOfficeMenu.Tabs.Marketing;
        _game.Open(_menu);
        _game.Run(0.2f);
        return _menu.MarketingContent!;
    }

    private void LevelDeskTo(int level)
    {
        _game.Currency.ReplaceMoney(1e30, GymGeneralModel.SEASON_GYM_ID);
        // The answer tells whether the desk's look changed, not whether the level was taken.
        for (var tries = 0; Desk.level < level && tries < 100; tries++) _game.GymSystem.LevelUpGeneratorOnGym(Desk.id, GymGeneralModel.SEASON_GYM_ID, false);
        Assert.Equal(level, Desk.level);
    }

    [Theory]
    [InlineData(1, "Level 1 / 60", false)]
    [InlineData(30, "Level 30 / 60", false)]
    [InlineData(60, "Level 60 / 60", true)]
    public void A_desk_slot_shows_the_desks_name_its_level_out_of_the_maximum_and_a_bar_as_full_as_that(int level, string levelText, bool maxReached)
    {
        LevelDeskTo(level);
        var slot = Open().UpgradeSlots[0];

        Assert.Equal("1", slot.Index);
        Assert.Equal("Winter desk 1", slot.Name);
        Assert.Equal(levelText, slot.Level);
        Assert.Equal(level / 60f, slot.Progress, 4);
        Assert.Equal(maxReached, slot.Button.button.Element.Find("Max")!.ActiveSelf);
    }

    // The bands are the desks' own: calm below 3, busy from 3, crowded from 6 up to 1000; a length outside every band
    // (there is none below 0, nor from 1000 on) shows the last one.
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(999, 2)]
    [InlineData(1000, 2)]
    [InlineData(5000, 2)]
    public void A_queue_length_takes_the_face_of_the_first_band_holding_it_or_else_the_last_one(int queueLength, int band)
    {
        var slot = Open().UpgradeSlots[0];

        var state = slot.FindVisuals(queueLength)!;
        slot.ApplyVisuals(state);

        Assert.Same(slot.Queue.VisualStates[band], state);
        Assert.Same(state, slot.Queue.Shown);
    }

    [Fact]
    public void With_no_desk_built_every_slot_is_hidden_and_the_install_row_builds_desk_one_for_its_build_price()
    {
        Desk.level = 0;
        var content = Open();
        Assert.All(content.UpgradeSlots, slot => Assert.False(slot.Root.ActiveSelf));
        var install = content.InstallWidget;
        Assert.True(install.Root.ActiveSelf);
        Assert.Same(Desk, install.Model);
        Assert.Equal(("1", "Winter desk 1"), (install.Index, install.Name));
        Assert.Equal(Desk.GetLevelUpPriceForLevel(0), install.Button.Price);

        _game.Currency.ReplaceMoney(1e9, GymGeneralModel.SEASON_GYM_ID);
        _game.Run(0.2f);
        _game.Press(install.Button.button);

        Assert.True(Desk.IsBuilt);
        Assert.Contains(SeasonOfficeMarketingContent.BUILD_SOUND, _game.Sounds.Played);
        // Every desk of the winter gym is built now: the row goes and the desk's slot shows.
        Assert.False(install.Root.ActiveSelf);
        Assert.True(content.UpgradeSlots[0].Root.ActiveSelf);
        Assert.Equal("Level 1 / 60", content.UpgradeSlots[0].Level);
        Assert.All(content.UpgradeSlots.Skip(1), slot => Assert.False(slot.Root.ActiveSelf));
    }

    [Fact]
    public void A_rebound_slot_calls_only_for_the_desk_it_shows_now()
    {
        var slot = Open().UpgradeSlots[0];
        var mainDesk = _game.Main.entries.First(d => d.IsBuilt);
        var pressed = new List<string>();
        slot.SetModel(mainDesk, d => pressed.Add("old " + d.gymId), d => pressed.Add("old release"));
        slot.SetModel(Desk, d => pressed.Add("new " + d.gymId), null);
        _game.Currency.ReplaceMoney(1e9, GymGeneralModel.SEASON_GYM_ID);
        _game.Run(0.2f);

        _game.Press(slot.Button.button);
        _game.Run(0.5f);

        Assert.Equal(["new " + GymGeneralModel.SEASON_GYM_ID], pressed);
    }

    [Fact]
    public void A_customer_joining_a_main_gym_queue_leaves_the_tab_as_it_is_and_one_joining_a_season_queue_refreshes_it()
    {
        var slot = Open().UpgradeSlots[0];
        Assert.Equal("0", slot.QueueCount);
        Assert.True(Desk.queue!.Enqueue(new Customer()));

        Raise(GymGeneralModel.MAIN_GYM_ID);
        Assert.Equal("0", slot.QueueCount);

        Raise(GymGeneralModel.SEASON_GYM_ID);
        Assert.Equal("1", slot.QueueCount);
    }

    private void Raise(string gymId)
    {
        foreach (var callback in _game.Services.EntrySystem!.OnCustomerAddToQueue.ToList()) callback(gymId);
    }

    private sealed class Customer : IQueueEventsListener
    {
        public void OnAssignQueuePosition(Vector3 worldPoint) { }
        public void OnFinishQueue() { }
        public void OnCloseQueue() { }
        public void OnQueueWaitTimeOut() { }
    }
}
