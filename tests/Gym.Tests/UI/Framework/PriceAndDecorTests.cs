/*
 * Covers the small building blocks around menus: the price button, short money texts, the grow and
 * swap loops, the procedural wave and the displayer base. Price tests put money or gems in a local
 * wallet, set a price and read whether the button can be pressed. The loops and the wave are
 * stepped by hand with fixed time steps, so the results do not depend on real time. xUnit builds a
 * new instance for each test case, so wallet, canvas and fixture start fresh.
 */
using System.Numerics;
using Platform.UI;
using Tarvolin.Core.Util;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Texts;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Decor;
using Tarvolin.UI.Framework.Display;
using Tarvolin.UI.Framework.Theme;

namespace Gym.Tests.UI.Framework;

public sealed class PriceAndDecorTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly Canvas _canvas = new("Canvas");
    private readonly LocalCurrencySystem _wallet = new();

    public PriceAndDecorTests() => _ui.Host.Ui.AddCanvas(_canvas);

    public void Dispose() => _ui.Dispose();

    private ButtonPriceReactive PriceButton(ButtonPriceReactive.Currency currency, UiElement? normal = null, UiElement? max = null)
    {
        // The builder puts the caption in a child named "Label"; the price button needs that label
        // to write the price into, and a later test reads it back by the same name.
        var button = new MenuBuilder(_ui.Ui).Button(_canvas, "Buy", "", new Vector2(0.5f, 0.5f), new Vector2(300f, 120f));
        var text = button.Element.Find("Label")!.GetComponent<Label>();
        return new ButtonPriceReactive(_wallet, button, text, currency, normal, max);
    }

    /// <summary>
    /// The limit is inclusive: 999.99 against a price of 1000 disables the button, exactly 1000
    /// enables it. Both the wrapper and the button beneath it must agree.
    /// </summary>
    [Theory]
    [InlineData(999.99, false)]
    [InlineData(1000.0, true)]
    public void A_money_price_enables_the_button_only_when_the_gym_can_pay_it(double money, bool enabled)
    {
        var price = PriceButton(ButtonPriceReactive.Currency.Normal);
        _wallet.AddMoney("MAIN", money);

        price.SetRequiredPrice(1000, "MAIN");

        Assert.Equal(enabled, price.interactable);
        Assert.Equal(enabled, price.button.interactable);
    }

    [Fact]
    public void Money_added_shows_on_the_next_refresh_and_forced_or_maximum_modes_stay_disabled()
    {
        var normal = _canvas.AddChild(new UiElement("Normal"));
        var max = _canvas.AddChild(new UiElement("Max"));
        var price = PriceButton(ButtonPriceReactive.Currency.Normal, normal, max);
        _wallet.AddMoney("MAIN", 999.99);
        price.SetRequiredPrice(1000);
        Assert.False(price.interactable);

        _wallet.AddMoney("MAIN", 0.01);
        // The balance now reaches 1000, and Refresh compares it again with the price set earlier;
        // the price need not be set a second time.
        price.Refresh();
        Assert.True(price.interactable);

        // The wallet can pay at this point, so a disabled result can come only from the flag.
        price.forceDisabled = true;
        price.Refresh();
        Assert.False(price.interactable);
        price.forceDisabled = false;

        price.ShowAsMaxReached();
        // Refreshing after the switch proves that the maximum mode outlasts a refresh, although
        // the balance still covers the price.
        price.Refresh();
        Assert.False(price.interactable);
        Assert.True(max.ActiveSelf);
        Assert.False(normal.ActiveSelf);

        price.ShowAsNormal();
        // No Refresh is called here: going back to normal mode has to re-evaluate the price by
        // itself.
        Assert.True(price.interactable);
        Assert.True(normal.ActiveSelf);
    }

    /// <summary>
    /// Payment and display treat the fraction differently. 12.7 counts as 12 when compared with the
    /// gems, so 12 are enough and 11 are not, while the label rounds it to 13.
    /// </summary>
    [Theory]
    [InlineData(12, true)]
    [InlineData(11, false)]
    public void A_gem_price_of_12_7_is_paid_with_12_gems_and_shown_rounded_without_decimals(long gems, bool enabled)
    {
        var price = PriceButton(ButtonPriceReactive.Currency.Premium);
        _wallet.AddGems(gems);

        price.SetRequiredPrice(12.7);

        Assert.Equal(enabled, price.interactable);
        Assert.Equal("13", price.button.Element.Find("Label")!.GetComponent<Label>()!.Text);
    }

    /// <summary>
    /// 123,456,789 divided by a million is 123.456789, which rounds to 123.457 with three decimals;
    /// 99.5 stays a plain number padded to two decimals.
    /// </summary>
    [Theory]
    [InlineData(99.5, "99.50")]
    [InlineData(123_456_789, "123.457 M")]
    public void Money_prices_read_in_full_below_a_hundred_million_and_in_units_above(double value, string text) =>
        Assert.Equal(text, value.ToShortUnit());

    /// <summary>
    /// Zero is raised to 1, 150 is cut to 100 and 30 passes unchanged. The corrected value is
    /// written back to the field, which is where the test reads it.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(150f, 100f)]
    [InlineData(30f, 30f)]
    public void A_grow_loop_keeps_its_percentage_between_1_and_100(float percent, float kept)
    {
        var loop = _ui.Scene.CreateObject("Grow").AddComponent<GrowLoop>();
        var element = _canvas.AddChild(new UiElement("Pulse"));
        loop.growingPercent = percent;
        loop.Begin(Vector2.One, growing: true, speed: 1f, now: 0f);

        loop.Step(element, 0.01f);

        Assert.Equal(kept, loop.growingPercent);
        // The kept percentage bounds the scale around 1: with 30 it must lie between 0.7 and 1.3,
        // with 100 between 0 and 2.
        Assert.InRange(element.LocalScale.X, 1f - kept / 100f, 1f + kept / 100f);
    }

    [Fact]
    public void A_swapping_loop_with_the_defaults_swaps_in_10_frames_and_pauses_half_a_second()
    {
        var loop = _ui.Scene.CreateObject("Swap").AddComponent<SwapingLoop>();
        loop.target = _canvas.AddChild(new UiElement("A")).AddComponent(new Image());
        loop.alter = _canvas.AddChild(new UiElement("B")).AddComponent(new Image());

        var frames = 0;
        // The cap of 100 frames turns a loop that never reaches its pause into a failed assertion
        // instead of a hanging test.
        while (!loop.IsPausing && frames < 100)
        {
            loop.Step(1f / 60f);
            frames++;
        }
        // One frame of slack allows for rounding when steps of 1/60 second are added up as floats.
        Assert.InRange(frames, 10, 11);
        Assert.Equal(255, loop.alter.Color.A);

        var paused = 0;
        while (loop.IsPausing && paused < 100)
        {
            loop.Step(1f / 60f);
            paused++;
        }
        // Half a second is 30 frames at 60 per second; the upper bound leaves two more frames,
        // about 0.533 seconds.
        Assert.InRange(paused * (1f / 60f), 0.5f, 0.5f + 2f / 60f);
    }

    [Fact]
    public void A_wave_of_amplitude_25_moves_the_top_edge_25_units_either_side_of_a_quarter_of_the_height()
    {
        var wave = _ui.Scene.CreateObject("Wave").AddComponent<ProceduralWaveUI>();
        wave.waves.Add(new ProceduralWaveUI.WaveComponent { waveVerticalAmplitude = 25f, waveIncrement = 10f });
        var heights = Enumerable.Range(0, 50).Select(column => wave.TopHeight(column, 400f)).ToList();
        // A quarter of the height of 400 is 100, so an amplitude of 25 gives a crest at 125 and a
        // trough at 75, compared to one decimal.
        Assert.Equal(125f, heights.Max(), 1);
        Assert.Equal(75f, heights.Min(), 1);

        var mesh = _canvas.AddChild(new UiElement("Strip")).Place(new Vector2(0.5f, 0.5f), new Vector2(1000f, 400f)).AddComponent(new MeshGraphic());
        wave.Rebuild(mesh);
        // These counts fit a strip of 50 quads: 51 columns with two vertices each make 102, and 50
        // quads of two triangles make 300 indices.
        Assert.Equal(102, mesh.Vertices.Count);
        Assert.Equal(300, mesh.Indices.Count);
        // After fifty TopHeight calls and one Rebuild the counter stands at a single propagation
        // step, so sampling heights does not advance the wave but rebuilding does.
        Assert.Equal(wave.waves[0].wavePropagationSpeed, wave.waves[0].cosineCounter, 4);
    }

    [Fact]
    public void A_displayer_shown_nothing_reports_it_and_still_shows_and_refreshes()
    {
        var assertions = new RecordingAssertions();
        var displayer = _ui.Scene.CreateObject("Timer").AddComponent<TextDisplayer>();
        displayer.Assert = assertions;

        displayer.Show(null);

        Assert.Equal(new[] { "Trying to show a null value in displayer Timer" }, assertions.Failures);
        // A null reports a failure but does not stop the displayer. Joining null to a string adds
        // nothing, hence the entry that ends in a space.
        Assert.Equal(new[] { "show ", "refresh" }, displayer.Steps);

        displayer.SubscribeToEvents();
        displayer.SubscribeToEvents();
        // Subscribing again releases the earlier subscription first, so the pair of calls leaves
        // one unsubscribe and an active subscription.
        Assert.Equal(1, displayer.Steps.Count(s => s == "unsubscribe"));
        Assert.True(displayer.isSubscribedToEvents);
    }

    /// <summary>
    /// Collects failure messages in a list so a test can compare them.
    /// </summary>
    private sealed class RecordingAssertions() : AssertionSystem(new AssertionSystemSettings(), new global::Gym.Tests.Support.RecordingAnalytics())
    {
        public List<string> Failures { get; } = new();

        public override bool IsNotEqual(object? expected, object? received, string errorMessage, EErrorMode mode)
        {
            // Compares references, which suits the null check it is used for: null against null
            // fails. Two separately boxed equal numbers would count as different.
            var passed = !ReferenceEquals(expected, received);
            if (!passed) Failures.Add(errorMessage);
            return passed;
        }
    }

    /// <summary>
    /// Writes each hook call to Steps instead of drawing, which makes the order chosen by the base
    /// class visible.
    /// </summary>
    private sealed class TextDisplayer : DisplayerBase<string>
    {
        public List<string> Steps { get; } = new();
        protected override void ShowInternal(string? element) => Steps.Add("show " + element);
        public override void Refresh() => Steps.Add("refresh");
        protected override void SubscribeToEventsInternal() => Steps.Add("subscribe");
        protected override void UnSubscribeToEventsInternal() => Steps.Add("unsubscribe");
    }
}
