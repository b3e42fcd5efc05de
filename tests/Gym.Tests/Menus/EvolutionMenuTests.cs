/*
 * Runs the evolution carousel on a MenusFixture game and checks its pages, paging, purchase and
 * hold on the world camera. The constructor loads the menu without opening it, because the pages
 * and the opening page depend on the evolution and money at opening; each test sets those first
 * and then calls Open. Paging is tried through direct moves, arrow presses and simulated swipes,
 * with time run after a move so the slide can end. RecordingCamera stands in for the world camera
 * and logs its calls in order.
 */
using Tarvolin.Gym.Events;
using Tarvolin.Menus.Evolution;
using Tarvolin.UI.Widgets.Build;

namespace Gym.Tests.Menus;

/// <summary>The evolution carousel pressed through its arrows and its buy button.</summary>
public sealed class EvolutionMenuTests : IDisposable
{
    private readonly MenusFixture _game = new();
    private readonly EvolutionMenu _menu;
    private readonly RecordingCamera _camera = new();

    public EvolutionMenuTests()
    {
        _menu = _game.Menu<EvolutionMenu>(EvolutionMenu.OBJECT_NAME, m => m.LoadEvolutionMenu(_game.Services, _game.Pool<BlueprintWidgetPool>(), _game.Host.Gestures, _camera));
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Follows the current evolution at each read. It needs a next evolution to exist, so the test
    /// at the last evolution sets a fixed sum instead.
    /// </summary>
    private double NextPrice => MenusFixture.Data.GetEvolution(_game.Main.evolution + 1)!.price;

    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    public void The_pages_are_the_reached_evolutions_the_next_one_and_the_locked_page_opening_on_the_next_when_affordable(int evolution, bool affordable)
    {
        _game.Main.evolution = evolution;
        // One unit below the price is the nearest unaffordable case, which pins the comparison at
        // the price itself.
        _game.SetMoney(affordable ? NextPrice : NextPrice - 1d);

        _game.Open(_menu);

        // With evolution 2 the expected indexes are 0, 1, 2, 3 and -1: three reached, the next one
        // to buy, and -1 for the locked page.
        Assert.Equal(Enumerable.Range(0, evolution + 2).Append(-1), _menu.Blueprints.Select(p => p.Index));
        Assert.Equal(affordable ? evolution + 1 : evolution, _menu.CurrentPage);
        Assert.True(_menu.Blueprints[^1].IsLocked);
        Assert.Equal("x?", _menu.Blueprints[^1].Earnings);
        Assert.False(_menu.Blueprints[^1].IsButtonShown);
        Assert.False(_menu.Blueprints[0].IsEarningsShown);
    }

    [Fact]
    public void At_the_last_evolution_there_is_no_page_to_buy_and_the_carousel_opens_on_the_current_one()
    {
        var last = MenusFixture.Data.GetEvolutionCount() - 1;
        _game.Main.evolution = last;
        _game.SetMoney(1e30);

        _game.Open(_menu);

        // One page fewer than in the usual case: the range stops at the last evolution and the
        // locked page follows it directly.
        Assert.Equal(Enumerable.Range(0, last + 1).Append(-1), _menu.Blueprints.Select(p => p.Index));
        Assert.Equal(last, _menu.CurrentPage);
        Assert.All(_menu.Blueprints.Take(last + 1), page => Assert.False(page.Button.interactable));
    }

    [Fact]
    public void A_page_shows_its_step_texts_icon_and_multiplier()
    {
        _game.Main.evolution = 2;
        _game.Open(_menu);
        var page = _menu.Blueprints[3];

        // The icon number runs one ahead of the page index: page 3 shows icon 04.
        Assert.Equal("icon_prestige_04", page.IconName);
        Assert.Equal("x" + MenusFixture.Data.GetEvolution(3)!.multiplier.ToString("N0"), page.Earnings);
        Assert.True(page.Button.interactable == _game.Evolution.CanEvolveMainGym());
    }

    [Fact]
    public void The_arrows_page_once_per_move_ignore_a_second_press_during_the_slide_and_stop_at_the_ends()
    {
        _game.SetMoney(0d);
        _game.Open(_menu);
        Assert.Equal(0, _menu.CurrentPage);
        Assert.False(_menu.PreviousButton!.Element.ActiveSelf);

        // The second call comes while the first slide holds the lock, so it is dropped and not
        // queued: the carousel ends on page 1, not 2.
        _menu.MoveRight();
        _menu.MoveRight();
        Assert.True(_menu.IsMoveLocked);
        _game.Run(0.5f);
        Assert.Equal(1, _menu.CurrentPage);
        Assert.False(_menu.IsMoveLocked);
        // The strip moves left as the pages advance, one pitch per page, so page 1 rests at minus
        // one pitch.
        Assert.Equal(-EvolutionMenu.PAGE_PITCH, _menu.StripPosition, 2);

        _game.Press(_menu.NextButton!);
        _game.Run(0.5f);
        Assert.Equal(2, _menu.CurrentPage);
        Assert.False(_menu.NextButton!.Element.ActiveSelf);
        // At evolution 0 the pages are 0, 1 and the locked one, so position 2 is the end. A move
        // there must not take the lock, as no slide would follow to release it.
        _menu.MoveRight();
        Assert.False(_menu.IsMoveLocked);
        Assert.Equal(2, _menu.CurrentPage);

        _game.Press(_menu.PreviousButton);
        _game.Run(0.5f);
        Assert.Equal(1, _menu.CurrentPage);
    }

    [Fact]
    public void Buying_the_next_evolution_marks_the_gym_to_evolve_and_a_press_without_the_money_does_nothing()
    {
        var evolved = new List<int>();
        _game.Bus.Subscribe<GymEvolvedEvent>(e => evolved.Add(e.evolution));
        _game.SetMoney(NextPrice);
        _game.Open(_menu);
        var page = _menu.Blueprints[1];

        // Drawn as affordable, the money drops before the press: nothing is bought.
        _game.SetMoney(NextPrice - 1d);
        page.Button.button.onClick.Invoke();
        Assert.Empty(evolved);
        Assert.False(_game.Main.readyToEvolve);

        _game.SetMoney(NextPrice);
        // Lets the open menu run with the restored money before the real press.
        _game.Run(0.05f);
        _game.Press(page.Button.button);

        Assert.Equal(new[] { 1 }, evolved);
        Assert.True(_game.Main.readyToEvolve);
        Assert.Equal(1, _game.Main.evolution);
    }

    [Fact]
    public void A_swipe_pages_as_the_arrows_do_and_the_world_camera_neither_pans_nor_zooms_while_the_carousel_shows()
    {
        _game.Main.evolution = 2;
        _game.SetMoney(0d);
        _game.Open(_menu);
        Assert.Equal(["off"], _camera.Calls);
        // With no money at evolution 2 this is page 2, which leaves page 3 free for the swipe
        // forward.
        var start = _menu.CurrentPage;

        Swipe(-320f);
        Assert.Equal(start + 1, _menu.CurrentPage);
        Swipe(+320f);
        Assert.Equal(start, _menu.CurrentPage);

        _game.UiSystem.HideMenu(_menu);
        // Gives the menu time to finish hiding before the camera is expected back; the swipe below
        // must then find the carousel deaf.
        _game.Run(1f);
        Assert.Equal(["off", "on"], _camera.Calls);
        // Hidden, the carousel no longer hears swipes.
        Swipe(-320f);
        Assert.Equal(start, _menu.CurrentPage);
    }

    // A drag across the middle of the screen over a few frames, then the release.
    private void Swipe(float dx)
    {
        // Starts at the screen centre and moves in quarters: for dx = -320 the offsets are -80,
        // -160, -240 and -320, one per frame. The release comes at the last point, the pointer is
        // then parked off screen, and the half second lets the slide end so that callers read a
        // settled page.
        var from = _game.Host.Ui.Size / 2f;
        _game.Host.SetPointer(from, pressed: true);
        _game.Host.Step();
        for (var i = 1; i <= 4; i++)
        {
            _game.Host.SetPointer(from + new System.Numerics.Vector2(dx * i / 4f, 0f), held: true);
            _game.Host.Step();
        }
        _game.Host.SetPointer(from + new System.Numerics.Vector2(dx, 0f), released: true);
        _game.Host.Step();
        _game.Host.SetPointer(new System.Numerics.Vector2(-100f, -100f));
        _game.Run(0.5f);
    }

    /// <summary>
    /// Keeps both calls in one list, so a test checks their order and number as well as their
    /// presence.
    /// </summary>
    private sealed class RecordingCamera : IWorldCameraInput
    {
        public List<string> Calls { get; } = new();
        public void DisableCameraInput() => Calls.Add("off");
        public void EnableCameraInput() => Calls.Add("on");
    }
}
