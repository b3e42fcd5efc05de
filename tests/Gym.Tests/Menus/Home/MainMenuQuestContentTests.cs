/*
 * Tests the quest block apart from the home screen, on a canvas built here and with a QuestRig
 * supplying the quests. The constructor builds the block's elements, gives it three quests and
 * initialises the controller before the block. Nothing refreshes the block by itself in these
 * tests, so Tick calls its refresh and then lets the shell run. The tests follow the button's
 * mode, the timing of the bubble and the tap that opens the quest menu.
 */
using Gym.Tests.Support;
using Gym.Tests.Progression.Quests;
using Gym.Tests.UI.Framework;
using Gym.Tests.UI.Shell;
using Platform.UI;
using Tarvolin.Menus.Home;
using Tarvolin.Menus.Home.Contents;
using Tarvolin.Menus.Home.Widgets;
using Tarvolin.Menus.Quests;
using Tarvolin.UI.Framework.Theme;

namespace Gym.Tests.Menus.Home;

/// <summary>The home screen's quest block on its own canvas: the button's state and the bubble, shown once per state change.</summary>
public sealed class MainMenuQuestContentTests : IDisposable
{
    private readonly ShellFixture _shell = new();
    private readonly QuestRig _quests = new();
    private readonly MainMenuQuestContent _content;

    /// <summary>
    /// The order matters: the canvas must exist before HomeBuilt places the block on it, and the
    /// quests are given before the controller and the block are initialised.
    /// </summary>
    public MainMenuQuestContentTests()
    {
        var canvas = new Canvas("Home");
        _shell.Scene.CreateObject("Home").AddComponent<SceneCanvas>().Canvas = canvas;
        var content = UiBuilder.Panel(canvas, "MainContent");
        _content = new MainMenuQuestContent(_shell.UiSystem, _quests.Controller);
        ((INotifyHomeBuilt)_content).HomeBuilt(new HomeBlockSite(_shell.Ui, new MenuBuilder(_shell.Ui), content, content, new HomeGymMenus()));
        _quests.GiveQuests(0, 1, 2);
        _quests.Controller.Init();
        _content.Init();
    }

    public void Dispose()
    {
        _shell.Dispose();
        _quests.Dispose();
    }

    private MainMenuInfoWidget Bubble => _content.QuestInfoWidget;

    /// <summary>
    /// Refreshes once and then advances time, so a long Tick still counts as a single refresh, and
    /// a state change is noticed only at the next Tick.
    /// </summary>
    private void Tick(float seconds)
    {
        _content.RefreshQuestButton();
        _shell.Run(seconds);
    }

    [Fact]
    public void The_first_refresh_shows_the_button_in_progress_and_the_bubble_which_comes_and_goes_after_four_seconds()
    {
        Tick(0.3f);

        Assert.True(_content.QuestButton.Element.ActiveSelf);
        Assert.Equal((MainMenuQuestContent.eQuestMode.IN_PROGRESS, MainMenuQuestContent.IN_PROGRESS_ICON), (_content.QuestMode, _content.QuestIconName));
        Assert.True(Bubble.Element.ActiveSelf);
        // Compared to one decimal place, as the position is the result of an animation.
        Assert.Equal(MainMenuInfoWidget.IN_Y, Bubble.ContentY, 1);
        Assert.Equal(MainMenuQuestContent.IN_PROGRESS_KEY, Bubble.Text);

        // With the first 0.3 seconds this makes 4.5 in total, past the bubble's four seconds.
        Tick(4.2f);
        Assert.False(Bubble.Element.ActiveSelf);
        Assert.True(_content.QuestInfoShown);
    }

    [Fact]
    public void The_bubble_comes_again_only_when_the_state_changes_or_after_a_claim()
    {
        // The first Tick shows the bubble and outlasts it; the second refreshes in the same state
        // and must not bring it back.
        Tick(5f);
        Tick(5f);
        Assert.False(Bubble.Element.ActiveSelf);

        // Raising this statistic to 10 completes a quest, which moves the block from IN_PROGRESS
        // to COMPLETED at the next refresh.
        _quests.General.statistics["STAT_0"] = 10;
        Tick(0.3f);
        Assert.Equal((MainMenuQuestContent.eQuestMode.COMPLETED, MainMenuQuestContent.COMPLETED_ICON), (_content.QuestMode, _content.QuestIconName));
        Assert.Equal(MainMenuQuestContent.COMPLETED_KEY, Bubble.Text);
        Tick(5f);
        Assert.False(Bubble.Element.ActiveSelf);

        // The bubble for the current state has already come and gone, so only this call can make
        // the next refresh show it again.
        _content.RefreshNewQuestButton();
        Tick(0.3f);
        Assert.True(Bubble.Element.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_the_button_opens_the_quest_menu_while_the_block_listens()
    {
        var menu = _shell.Scene.CreateObject(QuestMenu.OBJECT_NAME).AddComponent<QuestMenu>();
        RigContainer.Inject(menu, _shell.Ui, _shell.Background, _shell.UiSystem, _quests.Controller, _shell.Currency);
        _shell.UiSystem.questMenu = menu;
        Tick(0.3f);

        // The tap comes after subscribing because the block reacts to its button only while it
        // listens.
        _content.SubscribeToEvents();
        var point = UiFixture.CentreOf(_content.QuestButton.Element);
        // Press and release are given to separate steps, so the host sees a full tap across two
        // frames.
        _shell.Host.SetPointer(point, pressed: true);
        _shell.Host.Step();
        _shell.Host.SetPointer(point, released: true);
        _shell.Host.Step();
        _shell.Run(0.6f);

        Assert.True(menu.IsVisible);
        // One active widget for each of the quests 0, 1 and 2 given in the constructor.
        Assert.Equal(3, menu.Widgets.Count(w => w.Element.ActiveSelf));
    }
}
