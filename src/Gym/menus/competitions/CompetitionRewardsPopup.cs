/*
 * Hosts the rewards list in a popup panel and ties the rows to its visibility. BuildContent makes
 * the header, the close button and one CompetitionRewardsContent; PreShow then fills it and
 * PreHide empties it.
 */
using System.Numerics;
using Platform.Injection;
using Platform.UI;
using Tarvolin.Progression.Competitions;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Bases;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.Competitions;

/// <summary>The competition's rewards list over the competition menu; its rows exist only while it shows.</summary>
public sealed class CompetitionRewardsPopup : GymPopup
{
    public const string OBJECT_NAME = "CompetitionRewardsPopup";

    private CompetitionSystem? _competitionSystem;

    [Inject]
    public void LoadCompetitionRewardsPopup(CompetitionSystem competitions) => _competitionSystem = competitions;

    /// <summary>
    /// Null until BuildContent has run, hence the null checks in PreShow and PreHide.
    /// </summary>
    public CompetitionRewardsContent? RewardsContent { get; private set; }

    protected override Vector2 PanelSize => new(940f, 1000f);

    protected override void BuildContent(MenuBuilder build, UiElement panel)
    {
        var ui = Ui!;
        build.Header(panel, WidgetLook.Text(ui, "UI_COMPETITION_REWARDS_TITLE", "UI", "Rewards"));
        closeButton = build.CloseButton(panel);
        var body = UiBuilder.Panel(panel, "Body", ui.Theme.Padding, ui.Theme.Padding, ui.Theme.Padding, 0f);
        // The content keeps the system it is given here, so the injection has to come before the
        // build. The width is the panel's 940 less the padding on both sides.
        RewardsContent = new CompetitionRewardsContent(ui, body, PanelSize.X - 2f * ui.Theme.Padding, 160f, _competitionSystem);
    }

    protected override void PreShow() => RewardsContent?.PreShow();

    protected override void PreHide() => RewardsContent?.DisposeWidgets();
}
