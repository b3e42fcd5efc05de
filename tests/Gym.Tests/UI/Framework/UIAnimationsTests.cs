/*
 * Checks the timing of the fade and move tweens on one canvas group. Each test starts a tween on
 * the fixture's engine, advances its clock by small fixed steps and looks at alpha and position
 * between and after the phases, or compares the length of the returned sequence.
 */
using System.Numerics;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.UI.Framework.Tweens;

namespace Gym.Tests.UI.Framework;

public sealed class UIAnimationsTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly CanvasGroup _group;

    public UIAnimationsTests()
    {
        var canvas = new Canvas("Canvas");
        _ui.Host.Ui.AddCanvas(canvas);
        _group = canvas.AddChild(new UiElement("Panel")).Place(new Vector2(0.5f, 0.5f), new Vector2(100f, 100f)).AddComponent<CanvasGroup>();
    }

    private TweenEngine Tweens => _ui.Host.Tweens;

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.6f)]
    public void A_fade_in_starts_from_0_unless_the_element_was_in_flight(bool wasTransitioning, float startAlpha)
    {
        _group.Alpha = 0.6f;
        Tweens.FadeIn(_group, wasTransitioning, 0.2f);
        // Read before any frame has run, so the start value must be applied by the call itself. An
        // element in flight keeps its 0.6 and does not jump to 0.
        Assert.Equal(startAlpha, _group.Alpha, 3);
        _ui.Run(0.25f);
        Assert.Equal(1f, _group.Alpha, 3);
    }

    [Fact]
    public void Appear_vertical_puts_the_group_up_and_transparent_and_brings_it_down_while_it_turns_opaque_first()
    {
        Tweens.AppearVertical(_group, 500f, 0f, false, 0.2f, 0.1f, Ease.OutQuad);
        _ui.Host.Step(1f / 120f);
        Assert.True(_group.Element.AnchoredPosition.Y > 100f);
        Assert.True(_group.Alpha < 0.5f);

        // About 0.108 seconds have passed in all: the 0.1 second fade is over, while the 0.2
        // second move is still on its way.
        _ui.Host.RunFor(0.1f, 1f / 120f);
        Assert.Equal(1f, _group.Alpha, 3);
        Assert.True(_group.Element.AnchoredPosition.Y > 0.5f);

        _ui.Host.RunFor(0.15f, 1f / 120f);
        Assert.Equal(0f, _group.Element.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Disappear_vertical_moves_for_its_duration_and_fades_from_alpha_duration_on()
    {
        var sequence = Tweens.DisappearVertical(_group, 0f, 500f, false, 0.3f, 0.1f, Ease.Linear);
        Assert.Equal(0.3f, sequence.Duration, 3);
        // Alpha must still be 1 at 0.09 seconds and already 0 at 0.21. The linear move is then
        // only about 350 of 500 units along.
        _ui.Host.RunFor(0.09f, 1f / 100f);
        Assert.Equal(1f, _group.Alpha, 3);
        _ui.Host.RunFor(0.12f, 1f / 100f);
        Assert.Equal(0f, _group.Alpha, 3);
        Assert.True(_group.Element.AnchoredPosition.Y < 500f);
    }

    [Fact]
    public void An_empty_array_completes_at_once_and_a_stagger_starts_elements_one_after_another()
    {
        Assert.Equal(0f, Tweens.FadeIn(Array.Empty<CanvasGroup>(), false, 0.2f, 0.1f).Duration);
        var other = _group.Element.Parent!.AddChild(new UiElement("Other")).AddComponent<CanvasGroup>();
        // The second element starts 0.1 seconds after the first and fades for 0.2, which makes
        // 0.3; without a stagger both run together and 0.2 remains.
        Assert.Equal(0.3f, Tweens.FadeIn([_group, other], false, 0.2f, 0.1f).Duration, 3);
        Assert.Equal(0.2f, Tweens.FadeIn([_group, other], false, 0.2f, 0f).Duration, 3);
    }
}
