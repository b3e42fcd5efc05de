/*
 * Checks the tweens that act on UI objects: a CanvasGroup's fade, a move along one axis and a
 * scale. A test builds its tweens on _tweens and passes time by calling Update with seconds, so
 * the value at a given moment can be worked out exactly. xUnit makes a new instance of the class
 * for each test, so no tween carries over.
 */
using System.Numerics;
using Platform.Tweens;
using Platform.UI;

namespace Platform.Tests.UI;

public class UiTweensTests
{
    private readonly TweenEngine _tweens = new();

    [Fact]
    public void A_fade_in_recipe_drops_to_zero_at_once_and_fades_to_one()
    {
        // The menus' fade-in: alpha set to 0 while the sequence is built, then faded in over 0.2 s.
        var group = new CanvasGroup { Alpha = 0.6f };
        // From(0f) writes its start value while the sequence is being built, so alpha leaves 0.6
        // before any Update.
        var sequence = _tweens.Sequence().Append(_tweens.FadeTo(group, 1f, 0.2f).From(0f).SetEase(Ease.Linear));
        Assert.Equal(0f, group.Alpha);

        _tweens.Update(0.1f);
        Assert.Equal(0.5f, group.Alpha, 3);
        _tweens.Update(0.1f);
        Assert.Equal(1f, group.Alpha);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void An_appear_recipe_moves_y_while_fading_and_each_axis_tween_leaves_the_other_alone()
    {
        var element = new UiElement { AnchoredPosition = new Vector2(40, 500) };
        var group = new CanvasGroup { Alpha = 0f };
        _tweens.Sequence()
            .Append(_tweens.FadeTo(group, 1f, 0.1f).SetEase(Ease.Linear))
            .Join(_tweens.MoveAnchoredYTo(element, 0f, 0.2f).SetEase(Ease.Linear));

        _tweens.Update(0.1f);
        Assert.Equal(1f, group.Alpha);
        // Halfway through 0.2 s, y has gone from 500 to 250, while x keeps its 40.
        Assert.Equal(new Vector2(40, 250), element.AnchoredPosition);
        _tweens.Update(0.1f);
        Assert.Equal(new Vector2(40, 0), element.AnchoredPosition);
    }

    [Fact]
    public void Ui_tweens_target_their_object_so_kill_target_stops_them()
    {
        var element = new UiElement();
        _tweens.ScaleTo(element, new Vector2(2, 2), 1f);

        Assert.True(_tweens.IsTweening(element));
        _tweens.KillTarget(element);
        // A live tween would reach 2 in this second.
        _tweens.Update(1f);

        Assert.Equal(Vector2.One, element.LocalScale);
    }
}
