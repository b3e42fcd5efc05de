/*
 * Builds the header's elements empty and fills them on request from the competition system.
 * RefreshCompetitionDetails writes the name and the attribute labels and passes the category on to
 * RefreshCompetitionFlag, which decides the flag with the user's country and the asset provider.
 * The time tab runs separately: EnableTimeTab shows or hides it, and UpdateTimeLabel must be
 * called repeatedly to keep its countdown moving. The competition system, the assets and the user
 * may each be null, in which case the affected parts keep their text or fall back to the global
 * flag.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.Core.Assets;
using Tarvolin.Core.Util;
using Tarvolin.Progression.Competitions;
using Tarvolin.Server;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.Competitions;

/// <summary>
/// The competition menu's header: the competition's name, its flag (the player's country for a local competition
/// when there is a sprite for it, else "global"), the icons of its two key attributes, the time tab and the info
/// button that opens the rewards popup.
/// </summary>
public sealed class CompetitionMenuCommonContent
{
    public const string GLOBAL_FLAG = "global";

    private readonly UiContext _ui;
    private readonly CompetitionSystem? _competitionSystem;
    private readonly IAssetProvider? _assetProvider;
    private readonly UserModel? _user;
    private readonly Label _competitionName;
    private readonly Label _flagLabel;
    /// <summary>
    /// The length of this array sets how many best attributes are shown; the constructor and the
    /// refresh both loop over it.
    /// </summary>
    private readonly Label[] _competitionStats = new Label[2];
    private readonly UiElement _timeTab;
    private readonly Label _timeLabel;

    public CompetitionMenuCommonContent(UiContext ui, MenuBuilder build, UiElement panel, float width, CompetitionSystem? competitions,
        IAssetProvider? assets, UserModel? user)
    {
        _ui = ui;
        _competitionSystem = competitions;
        _assetProvider = assets;
        _user = user;
        var theme = ui.Theme;
        Root = UiBuilder.Panel(panel, "Common", theme.Padding, 0f, theme.Padding, 150f);
        var flag = WidgetLook.CentredImage(Root, "Flag", new Vector2(0f, 1f), new Vector2(110f, 80f), theme.PanelRaised, new Vector2(55f, -50f), 12f);
        _flagLabel = WidgetLook.CentredLabel(flag.Element, "Code", "", new Vector2(0.5f, 0.5f), new Vector2(110f, 80f), 26f, theme.Text);
        _competitionName = WidgetLook.Line(ui, Root, "Name", "", 130f, 50f, width - 150f, 60f, theme.TitleSize, theme.Text, bold: true);
        for (int i = 0; i < _competitionStats.Length; i++)
        {
            // The icons sit side by side with their centres at 175 and 280; being 90 wide, they
            // leave a gap of 15 between them.
            var icon = WidgetLook.CentredImage(Root, "Stat" + i, new Vector2(0f, 1f), new Vector2(90f, 56f), theme.Secondary, new Vector2(175f + i * 105f, -125f), 28f);
            _competitionStats[i] = WidgetLook.CentredLabel(icon.Element, "Label", "", new Vector2(0.5f, 0.5f), new Vector2(90f, 56f), 26f, theme.Text);
            _competitionStats[i].Bold = true;
        }
        _timeTab = WidgetLook.CentredImage(Root, "TimeTab", new Vector2(1f, 1f), new Vector2(220f, 60f), theme.Panel, new Vector2(-250f, -125f), 30f).Element;
        _timeLabel = WidgetLook.CentredLabel(_timeTab, "TimeLabel", "", new Vector2(0.5f, 0.5f), new Vector2(220f, 60f), 30f, theme.Accent);
        InfoButton = build.Button(Root, "InfoButton", "i", new Vector2(1f, 1f), new Vector2(64f, 64f), theme.Secondary, new Vector2(-60f, -125f));
        InfoButton.Element.Pivot = new Vector2(0.5f, 0.5f);
    }

    public UiElement Root { get; }
    public ButtonBase InfoButton { get; }
    public string Name => _competitionName.Text;
    /// <summary>
    /// The lower-case country code or GLOBAL_FLAG, kept apart from the label because the label
    /// shows its text in capitals.
    /// </summary>
    public string Flag { get; private set; } = GLOBAL_FLAG;
    /// <summary>
    /// Derived from the label texts, so the icon names follow whatever RefreshCompetitionDetails
    /// wrote last.
    /// </summary>
    public IEnumerable<string> StatIcons => _competitionStats.Select(l => "icon_" + l.Text);
    public bool TimeTabShown => _timeTab.ActiveSelf;
    public string TimeText => _timeLabel.Text;

    public void RefreshCompetitionDetails()
    {
        // With no current competition the header is left exactly as it was, flag included.
        if (_competitionSystem?.GetCurrentCompetition() is not { } competition) return;
        _competitionName.Text = _competitionSystem.GetCompetitionName() ?? "";
        RefreshCompetitionFlag(competition.category);
        var best = competition.GetBestStats();
        // Stops at the shorter of the two lists: further best attributes are not shown, and a
        // short list is not read past its end.
        for (int i = 0; i < _competitionStats.Length && i < best.Count; i++) _competitionStats[i].Text = best[i].ToString();
    }

    /// <summary>A local competition shows the player's country when a sprite names it; otherwise, and for a global one, "global".</summary>
    public void RefreshCompetitionFlag(CompetitionModel.ECategory category)
    {
        // Lower case is the form used for the sprite lookup, and the invariant culture keeps the
        // result the same on every device: under Turkish rules, for example, "I" would not become
        // "i". A missing user or country turns into an empty code, which leads to the global flag.
        var country = (_user?.country ?? "").ToLowerInvariant();
        // The cheap tests come first, so the asset provider is asked only for a local competition
        // with a country code. The sprite serves only as proof that the country has a flag; the
        // label itself shows the code.
        bool local = category == CompetitionModel.ECategory.LOCAL && country.Length > 0 && _assetProvider?.ProvideResourceByName<Sprite>(country) is not null;
        Flag = local ? country : GLOBAL_FLAG;
        _flagLabel.Text = local ? country.ToUpperInvariant() : "GLOBAL";
    }

    public void EnableInfoButton(bool enable) => InfoButton.Element.SetActive(enable);

    public void EnableTimeTab(bool enable)
    {
        // The tab must be switched first, because UpdateTimeLabel does nothing while it is hidden;
        // in the other order a newly opened tab would show its old text until the next update.
        _timeTab.SetActive(enable);
        UpdateTimeLabel();
    }

    /// <summary>
    /// Picks the countdown by state: a running competition shows the time to its end, otherwise a
    /// near one shows the time to its start. When neither applies the text stays as it is, so
    /// hiding the tab is up to the caller.
    /// </summary>
    public void UpdateTimeLabel()
    {
        if (!_timeTab.ActiveSelf || _competitionSystem is null) return;
        int seconds;
        if (_competitionSystem.IsCompetitionActive()) seconds = _competitionSystem.GetCompetitionTimeLeft();
        else if (_competitionSystem.IsNextCompetitionNear()) seconds = _competitionSystem.GetNextCompetitionTimeLeft();
        else return;
        var text = seconds.ToCronometer(TIME_UNIT.SECOND, TIME_UNIT.HOUR);
        // Writes only a changed text, so frequent calls within the same second do not touch the
        // label.
        if (_timeLabel.Text != text) _timeLabel.Text = text;
    }
}
