using System.Numerics;
using Platform.UI;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.UI.Widgets.Occupancy;

/// <summary>
/// A gauge: a value text on a bar, with a round face beside it, both taking the look of the band the value falls in.
/// </summary>
public sealed class CurrentOccupancyWidget
{
    // Darker than both the panels and the cards, so the bar reads on either.
    private static readonly Platform.Graphics.Color BAR_COLOR = new(22, 26, 38);

    private readonly Label _valueLabel;
    private readonly Image _barBackground;
    private readonly Image _faceBackground;
    private readonly Image _faceIcon;
    private readonly WidgetQueueVisualState[] _visualStates;

    public CurrentOccupancyWidget(UiContext ui, UiElement parent, string name, Vector2 topLeft, float width, WidgetQueueVisualState[] visualStates)
    {
        _visualStates = visualStates;
        const float height = 64f;
        Root = UiBuilder.Panel(parent, name);
        Root.AnchorMin = Root.AnchorMax = new Vector2(0f, 1f);
        Root.Pivot = new Vector2(0f, 1f);
        Root.SizeDelta = new Vector2(width, height);
        Root.AnchoredPosition = new Vector2(topLeft.X, -topLeft.Y);
        _barBackground = WidgetLook.CentredImage(Root, "Bar", new Vector2(0f, 0.5f), new Vector2(width - height * 0.5f, height * 0.8f), BAR_COLOR,
            new Vector2(height * 0.5f + (width - height * 0.5f) * 0.5f, 0f), height * 0.4f);
        _valueLabel = WidgetLook.CentredLabel(_barBackground.Element, "Value", "", new Vector2(0.5f, 0.5f), new Vector2(width - height * 1.2f, height * 0.8f),
            ui.Theme.CaptionSize + 4f, ui.Theme.Text, new Vector2(height * 0.3f, 0f));
        _valueLabel.Bold = true;
        _faceBackground = WidgetLook.CentredImage(Root, "Face", new Vector2(0f, 0.5f), new Vector2(height), ui.Theme.Positive, new Vector2(height * 0.5f, 0f), height * 0.5f);
        _faceIcon = WidgetLook.CentredImage(_faceBackground.Element, "FaceIcon", new Vector2(0.5f, 0.5f), new Vector2(height * 0.42f), ui.Theme.Text, default, height * 0.21f);
    }

    public UiElement Root { get; }
    public string Text => _valueLabel.Text;
    /// <summary>The band shown since the last refresh.</summary>
    public WidgetQueueVisualState? Shown { get; private set; }
    public IReadOnlyList<WidgetQueueVisualState> VisualStates => _visualStates;

    public void RefreshValues(float value, string textValue)
    {
        if (FindVisualState(value) is { } state) RefreshVisuals(state);
        _valueLabel.Text = textValue;
    }

    public WidgetQueueVisualState? FindVisualState(float value) => WidgetQueueVisualState.Find(_visualStates, value);

    public void RefreshVisuals(WidgetQueueVisualState state)
    {
        Shown = state;
        _faceBackground.Color = state.color;
        _barBackground.Sprite = null;
        _faceIcon.Sprite = null;
    }

    /// <summary>Rewrites the bands' bounds in order, as many as both lists hold.</summary>
    public void SetLimits(IReadOnlyList<(float Min, float Max)> limits)
    {
        for (var i = 0; i < Math.Min(limits.Count, _visualStates.Length); i++) _visualStates[i].MinMaxValues = limits[i];
    }
}
