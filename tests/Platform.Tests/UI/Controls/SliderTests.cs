/*
 * Checks a slider's value against clamping, rounding, pointer input and the width of its fill. The
 * constructor places a 400-wide bar at x 100, so a pointer at x stands for the value (x - 100) /
 * 400 in the default range of 0 to 1.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class SliderTests
{
    private readonly UiTestKit _kit = new();
    private readonly Slider _slider;
    private readonly UiElement _fill;

    public SliderTests()
    {
        var canvas = _kit.AddCanvas("ui");
        var bar = UiTestKit.Box(canvas, "bar", 100, 100, 400, 50);
        _fill = bar.AddChild(new UiElement("fill")).Stretch();
        _slider = bar.AddComponent<Slider>();
        _slider.FillRect = _fill;
    }

    [Fact]
    public void The_value_is_clamped_and_the_fill_follows_it()
    {
        var values = new List<float>();
        _slider.OnValueChanged.AddListener(values.Add);

        _slider.Value = 0.25f;
        // 3 is clamped to 1 before listeners hear of it. The silent change to 0.5 is missing from
        // the list but still resizes the fill to 400 × 0.5 = 200.
        _slider.Value = 3f;
        _slider.SetValueWithoutNotify(0.5f);

        Assert.Equal(new[] { 0.25f, 1f }, values);
        Assert.Equal(200f, _fill.LocalRect.Width);
    }

    [Fact]
    public void Pressing_and_dragging_along_an_interactable_slider_sets_the_value()
    {
        _kit.Frame(new Vector2(200, 125), pressed: true);
        Assert.Equal(0.25f, _slider.Value, 3);
        _kit.Frame(new Vector2(400, 125), held: true);
        _kit.Frame(new Vector2(400, 125), released: true);
        Assert.Equal(0.75f, _slider.Value, 3);

        _slider.Interactable = false;
        // This tap would set 0.125 if the slider still took input.
        _kit.Tap(new Vector2(150, 125));
        Assert.Equal(0.75f, _slider.Value, 3);
    }

    [Fact]
    public void Whole_numbers_round_the_value()
    {
        _slider.MaxValue = 10f;
        _slider.WholeNumbers = true;

        // 0.46 of 10 is 4.6, which rounds to 5.
        _slider.NormalizedValue = 0.46f;

        Assert.Equal(5f, _slider.Value);
    }
}
