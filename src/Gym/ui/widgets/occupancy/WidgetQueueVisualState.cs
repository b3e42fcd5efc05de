using Platform.Graphics;

namespace Tarvolin.UI.Widgets.Occupancy;

/// <summary>
/// One band of a gauge: the values from <see cref="MinValue"/> up to (not including) <see cref="MaxValue"/> show
/// its face colour, its bar look and its face.
/// </summary>
public sealed class WidgetQueueVisualState
{
    public WidgetQueueVisualState(float min, float max, Color color, string tabSprite = "", string faceSprite = "")
    {
        MinMaxValues = (min, max);
        this.color = color;
        this.tabSprite = tabSprite;
        this.faceSprite = faceSprite;
    }

    public (float Min, float Max) MinMaxValues { get; set; }
    public Color color { get; }
    public string tabSprite { get; }
    public string faceSprite { get; }

    public int MinValue => (int)Math.Floor(MinMaxValues.Min);
    public int MaxValue => (int)Math.Floor(MinMaxValues.Max);

    public bool Contains(float value) => MinValue <= value && value < MaxValue;

    /// <summary>The first band holding the value; the last band when none does (a value that is not a number, say).</summary>
    public static WidgetQueueVisualState? Find(IReadOnlyList<WidgetQueueVisualState> states, float value)
    {
        foreach (var state in states)
        {
            if (state.Contains(value)) return state;
        }
        return states.Count > 0 ? states[^1] : null;
    }

    /// <summary>Good, fair and bad in the game's colours over three ranges of the value.</summary>
    public static WidgetQueueVisualState[] Traffic(float fairFrom, float badFrom, float top, bool lowIsGood = true)
    {
        var good = new Color(76, 186, 104);
        var fair = new Color(240, 180, 40);
        var bad = new Color(226, 74, 74);
        return new[]
        {
            new WidgetQueueVisualState(0f, fairFrom, lowIsGood ? good : bad, "tab_0", "face_0"),
            new WidgetQueueVisualState(fairFrom, badFrom, fair, "tab_1", "face_1"),
            new WidgetQueueVisualState(badFrom, top, lowIsGood ? bad : good, "tab_2", "face_2"),
        };
    }
}
