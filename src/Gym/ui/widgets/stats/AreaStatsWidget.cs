/*
 * Builds the whole card once in the constructor and then reuses it: Initialize binds an area,
 * picks its colours and name, and hands over to RefreshInfo for the numbers. RefreshInfo rereads
 * the bound model, so it can be called as often as the figures change, and does nothing while no
 * area is bound. The best and worst marks follow a separate path: only IsBestArea, IsWorstArea and
 * IsNormalArea change them, so whoever rebinds a card also sets its mark.
 */
using System.Globalization;
using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Texts;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Shell.Pools;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.UI.Widgets.Stats;

/// <summary>
/// One built area on the office's statistics tab: name and level, its production, money and customers per minute,
/// coloured by kind, with the mark of the most or the least profitable area that the office sets.
/// </summary>
public sealed class AreaStatsWidget : IPooledWidget
{
    public const float HEIGHT = 200f;
    private readonly UiContext _ui;
    private readonly CardColors _colors;
    private readonly Image _background;
    private readonly Label _areaNameLabel;
    private readonly Label _areaLevelLabel;
    private readonly Label[] _statTitles;
    private readonly Label _valueLabel;
    private readonly Label _profitsLabel;
    private readonly Label _clientsLabel;
    private readonly UiElement _mostProfitable;
    private readonly UiElement _leastProfitable;
    /// <summary>
    /// Holds a usable pattern until Initialize replaces it with the localized one.
    /// </summary>
    private string _perMinFormat = "{0}/min";
    private AreaModel? _model;

    public AreaStatsWidget(UiContext ui, UiElement parent, string name, float width, CardColors? colors = null)
    {
        _colors = colors ?? new CardColors();
        _ui = ui;
        _background = WidgetLook.Card(ui, parent, name, new Vector2(width, HEIGHT), Vector2.Zero);
        // Set before the labels and marks are made, because they are added under Root and Mark
        // reads the property itself.
        Root = _background.Element;
        _areaNameLabel = WidgetLook.Line(ui, Root, "Name", "", 36f, 50f, 460f, 56f, ui.Theme.BodySize + 2f, ui.Theme.Text, bold: true);
        _areaLevelLabel = WidgetLook.Badge(ui, Root, "Level", 76f, new Vector2(width - 70f, 50f), ui.Theme.Panel);
        // Three equal columns between side margins of 36. At a width of 960 each is (960 - 72) / 3
        // = 296 wide, so they start at 36, 332 and 628, and the 10 taken off each label keeps
        // neighbours apart.
        var column = (width - 72f) / 3f;
        _statTitles = new Label[3];
        var titles = new[] { ("UI_STATS_VALUE", "Production"), ("UI_STATS_PROFITS", "Money"), ("UI_STATS_CLIENTS", "Customers") };
        for (var i = 0; i < 3; i++)
            _statTitles[i] = WidgetLook.Line(ui, Root, "StatTitle" + i, WidgetLook.Text(ui, titles[i].Item1, "UI", titles[i].Item2), 36f + column * i, 112f, column - 10f, 40f, ui.Theme.CaptionSize - 2f);
        _valueLabel = WidgetLook.Line(ui, Root, "Value", "", 36f, 156f, column - 10f, 50f, ui.Theme.BodySize, bold: true);
        _profitsLabel = WidgetLook.Line(ui, Root, "Profits", "", 36f + column, 156f, column - 10f, 50f, ui.Theme.BodySize, bold: true);
        _clientsLabel = WidgetLook.Line(ui, Root, "Clients", "", 36f + column * 2f, 156f, column - 10f, 50f, ui.Theme.BodySize, bold: true);
        _mostProfitable = Mark(ui, "MostProfitable", WidgetLook.Text(ui, "UI_STATS_BEST", "UI", "BEST"), ui.Theme.Positive, width);
        _leastProfitable = Mark(ui, "LeastProfitable", WidgetLook.Text(ui, "UI_STATS_WORST", "UI", "WORST"), new Color(226, 74, 74), width);
    }

    public UiElement Root { get; }
    public AreaModel? Area => _model;
    public bool IsMarkedBest => _mostProfitable.ActiveSelf;
    public bool IsMarkedWorst => _leastProfitable.ActiveSelf;
    public string Profits => _profitsLabel.Text;
    public Color CardColor => _background.Color;
    public Color ValueColor => _valueLabel.Color;

    /// <summary>
    /// Binds the card to an area, or unbinds and hides it on null. The per-minute pattern is read
    /// first because RefreshInfo uses it at the end.
    /// </summary>
    public void Initialize(AreaModel? area)
    {
        _perMinFormat = WidgetLook.Text(_ui, "CM_PER_MIN_FORMAT", "COMMON", "{0}/min");
        _model = area;
        if (area is null)
        {
            // With the model already null, later calls to RefreshInfo return at once and the total
            // per minute reads as 0.
            Root.SetActive(false);
            return;
        }
        // Only a class has its own pair of colours; any other kind of area takes the zone pair.
        if (area.IsClass) ChangeColors(_colors.Get(CardColors.CLASS_STATS_DARK), _colors.Get(CardColors.CLASS_STATS_BRIGHT));
        else ChangeColors(_colors.Get(CardColors.ZONE_STATS_DARK), _colors.Get(CardColors.ZONE_STATS_BRIGHT));
        _areaNameLabel.Text = WidgetLook.Text(_ui, area.NameKey, "ZONES", WidgetLook.ReadableId(area.id));
        // An area not yet built stays bound while its row is hidden, which lets RefreshInfo show
        // the row later without a new binding.
        Root.SetActive(area.IsBuilt);
        RefreshInfo();
    }

    /// <summary>
    /// Updates the figures and level only; name and colours stay as Initialize left them. It can
    /// reveal a hidden row but does not hide a shown one.
    /// </summary>
    public void RefreshInfo()
    {
        if (_model is not { } area) return;
        // An area built while the menu was closed gets its row.
        if (area.IsBuilt && !Root.ActiveSelf) Root.SetActive(true);
        _valueLabel.Text = area.GetCurrentProduction().ToShortUnitWithUnits(_ui.Localize);
        _areaLevelLabel.Text = area.level.ToString("N0", CultureInfo.CurrentCulture);
        _profitsLabel.Text = PerMinute(area.TotalProductionPerMinute);
        _clientsLabel.Text = PerMinute(area.ClientsPerMinute);
    }

    public double GetTotalProductionPerMinute() => _model?.TotalProductionPerMinute ?? 0d;

    /// <summary>
    /// Despite their names, these three set the mark and answer nothing; IsMarkedBest and
    /// IsMarkedWorst are the ones to read.
    /// </summary>
    public void IsBestArea() => SetMarks(true, false);
    public void IsWorstArea() => SetMarks(false, true);
    public void IsNormalArea() => SetMarks(false, false);

    /// <summary>
    /// Writes both flags on each call, so choosing one mark clears the other. They occupy the same
    /// place on the card and would overlap if shown together.
    /// </summary>
    private void SetMarks(bool best, bool worst)
    {
        _mostProfitable.SetActive(best);
        _leastProfitable.SetActive(worst);
    }

    private void ChangeColors(Color dark, Color bright)
    {
        _background.Color = dark;
        // The titles take the bright colour along with the values; the area's name and level badge
        // keep the colours they were built with.
        foreach (var label in new[] { _valueLabel, _profitsLabel, _clientsLabel }.Concat(_statTitles)) label.Color = bright;
    }

    /// <summary>
    /// Plain replacement leaves any other braces in a translated pattern untouched, where
    /// string.Format could throw. A value written as "12" in "{0}/min" becomes "12/min".
    /// </summary>
    private string PerMinute(double value) => _perMinFormat.Replace("{0}", value.ToShortUnitWithUnits(_ui.Localize), StringComparison.Ordinal);

    /// <summary>
    /// Makes a mark that starts hidden, so a new card carries none until the office chooses.
    /// </summary>
    private UiElement Mark(UiContext ui, string name, string text, Color color, float width)
    {
        var mark = WidgetLook.CentredImage(Root, name, new Vector2(0f, 1f), new Vector2(170f, 56f), color, new Vector2(width - 210f, -50f), 28f);
        var label = UiBuilder.Panel(mark.Element, "Label");
        label.AddComponent(new Label { Text = text, FontSize = ui.Theme.CaptionSize, Bold = true, Color = ui.Theme.Text });
        mark.Element.SetActive(false);
        return mark.Element;
    }
}
