/*
 * Keeps the rewards list in step with the current competition. PreShow removes the old rows, reads
 * the competition, writes the title and has CreateWidgets build one row per tier; DisposeWidgets
 * takes the rows off again when the owner hides. The row list is the only record of what is
 * attached, so rows must be added and removed through these methods.
 */
using System.Numerics;
using Platform.UI;
using Tarvolin.Progression.Competitions;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.Competitions;

/// <summary>The competition's rewards list: a title naming the trophy's zone and one row per tier, made at each show.</summary>
public sealed class CompetitionRewardsContent
{
    public const float SPACING = 12f;

    private readonly UiContext _ui;
    private readonly CompetitionSystem? _competitionSystem;
    private readonly Label _titleLabel;
    private readonly UiElement _content;
    private readonly float _width;
    private readonly List<CompetitionTierRewardWidget> _widgets = new();

    public CompetitionRewardsContent(UiContext ui, UiElement parent, float width, float top, CompetitionSystem? competitions)
    {
        _ui = ui;
        _competitionSystem = competitions;
        _width = width;
        Root = UiBuilder.Panel(parent, "Rewards", 0f, 0f, 0f, top);
        _titleLabel = WidgetLook.Line(ui, Root, "Title", "", 0f, 30f, width, 60f, ui.Theme.BodySize, ui.Theme.Accent, bold: true);
        _content = UiBuilder.Panel(Root, "Rows", 0f, 0f, 0f, 80f);
    }

    public UiElement Root { get; }
    public string Title => _titleLabel.Text;
    public IReadOnlyList<CompetitionTierRewardWidget> Widgets => _widgets;

    public void PreShow()
    {
        DisposeWidgets();
        // With no system or no current competition the list stays empty, as the old rows are
        // already gone.
        if (_competitionSystem?.GetCurrentCompetition() is not { } competition) return;
        var zone = competition.GetZoneId();
        // A generator's texts are keyed by its id: "ZN_" + id + "_NAME".
        var zoneName = WidgetLook.Text(_ui, "ZN_" + zone.ToUpperInvariant() + "_NAME", "ZONES", WidgetLook.ReadableId(zone));
        _titleLabel.Text = CompetitionTexts.Ui(_ui, "UI_COMPETITION_PRIZES_TITLE", "Prizes: {0} trophies").Replace("{0}", zoneName, StringComparison.Ordinal);
        CreateWidgets(competition);
    }

    /// <summary>
    /// Adds to the rows already there without clearing them, so DisposeWidgets has to run first, as
    /// PreShow does.
    /// </summary>
    public void CreateWidgets(CompetitionModel competition)
    {
        for (int i = 0; i < competition.GetTiersCount(); i++)
        {
            var row = new CompetitionTierRewardWidget(_ui, _content, "Tier" + i, _width);
            row.Root.AnchorMin = row.Root.AnchorMax = new Vector2(0f, 1f);
            row.Root.Pivot = new Vector2(0f, 1f);
            // Rows hang from the top left and step down by height plus spacing, 150 + 12 = 162:
            // tier 0 at 0, tier 1 at -162, tier 2 at -324.
            row.Root.AnchoredPosition = new Vector2(0f, -i * (CompetitionTierRewardWidget.HEIGHT + SPACING));
            row.Refresh(i, competition.GetTierPercent(i), competition.GetPrize(i));
            _widgets.Add(row);
        }
    }

    /// <summary>
    /// Harmless on an empty list, so hiding and then showing again may both call it.
    /// </summary>
    public void DisposeWidgets()
    {
        foreach (var row in _widgets) row.Root.SetParent(null);
        _widgets.Clear();
    }
}
