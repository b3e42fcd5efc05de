/*
 * Holds a fixed row of check marks and sets which of them are ticked. Init has to come first: it
 * takes the marks from the pool, places them under the container and colours them. Until then the
 * array is empty and the other methods change nothing.
 */
using Platform.Injection;
using Platform.UI;
using GraphicsColor = Platform.Graphics.Color;

namespace Tarvolin.UI.Framework.Controls;

/// <summary>A row of check marks taken once from the pool: the first n ticked, the rest cleared.</summary>
public sealed class TickGroupWidget
{
    private readonly TickWidgetPool _pool;
    private readonly UiElement _container;
    private readonly GraphicsColor _checkedColor;
    private readonly GraphicsColor _uncheckedColor;
    private TickWidget[] _ticks = [];
    private bool _initialized;

    public TickGroupWidget(TickWidgetPool pool, UiElement container, GraphicsColor checkedColor, GraphicsColor uncheckedColor)
    {
        _pool = pool;
        _container = container;
        _checkedColor = checkedColor;
        _uncheckedColor = uncheckedColor;
    }

    public IReadOnlyList<TickWidget> Ticks => _ticks;

    /// <summary>Takes <paramref name="maxSize"/> marks from the pool (once per group).</summary>
    public void Init(int maxSize)
    {
        // A later call is ignored even with another size, so the first one fixes the row's length.
        if (_initialized) return;
        _initialized = true;
        _ticks = new TickWidget[Math.Max(0, maxSize)];
        for (var i = 0; i < _ticks.Length; i++)
        {
            var tick = _pool.Spawn();
            tick.Element.SetParent(_container);
            // Keeps the order on screen the same as in the array, so the first n marks ticked are
            // the first n in the row.
            tick.Element.SetAsLastSibling();
            tick.SetColors(_checkedColor, _uncheckedColor);
            _ticks[i] = tick;
        }
    }

    public void SetTicks(int activeCount)
    {
        // A count of 0 or less clears the row, and one above its length ticks it all.
        for (var i = 0; i < _ticks.Length; i++)
        {
            if (i < activeCount) _ticks[i].Check();
            else _ticks[i].Uncheck();
        }
    }

    public void Check(int index)
    {
        if (index >= 0 && index < _ticks.Length) _ticks[index].Check();
    }

    public void Uncheck(int index)
    {
        if (index >= 0 && index < _ticks.Length) _ticks[index].Uncheck();
    }
}
