/*
 * Builds one card of fixed height with an athlete's name, four attribute levels, a badge and a
 * send button. The widgets are made once in the constructor; Init then binds an athlete and a
 * level reader, clears old marks and fills the texts. Arrow changes only alter a set, so the owner
 * must call Refresh after them to make the stars and colours appear, while the badge switches at
 * once.
 */
using System.Globalization;
using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Elites;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.Competitions;

/// <summary>
/// One athlete of the preparation content: its name, its four attribute levels with a star on each key attribute
/// it leads, a "recommended" mark on the best performer, and the send button. A card whose athlete is not hired hides.
/// </summary>
public sealed class CompetitionAthleteCard
{
    public const float HEIGHT = 250f;
    private static readonly Color RECOMMENDED_COLOR = new(80, 170, 90);

    private readonly UiContext _ui;
    private readonly Dictionary<EliteModel.EAttributes, Label> _stats = new();
    private readonly HashSet<EliteModel.EAttributes> _arrows = new();
    private readonly Label _nameLabel;
    private readonly UiElement _recommended;
    /// <summary>
    /// Reads as 0 until Init supplies a reader, so an early Refresh writes "STR 0" instead of
    /// failing.
    /// </summary>
    private Func<EliteModel.EAttributes, int> _level = _ => 0;

    public CompetitionAthleteCard(UiContext ui, MenuBuilder build, UiElement parent, string name, float width, float top)
    {
        _ui = ui;
        Root = WidgetLook.Card(ui, parent, name, new Vector2(width, HEIGHT), new Vector2(0f, top)).Element;
        // The name gives up 360 of the width so that it ends before the badge, whose 280 centred
        // 170 from the right edge begin 310 from it.
        _nameLabel = WidgetLook.Line(ui, Root, "Name", "", 30f, 40f, width - 360f, 56f, ui.Theme.TitleSize, ui.Theme.Text, bold: true);
        var recommended = WidgetLook.CentredImage(Root, "Recommended", new Vector2(1f, 1f), new Vector2(280f, 50f), RECOMMENDED_COLOR, new Vector2(-170f, -40f), 25f);
        WidgetLook.CentredLabel(recommended.Element, "Label", CompetitionTexts.Ui(ui, "UI_COMPETITION_RECOMMENDED", "RECOMMENDED"),
            new Vector2(0.5f, 0.5f), new Vector2(280f, 50f), 26f, ui.Theme.Text).Bold = true;
        _recommended = recommended.Element;
        var attributes = new[] { EliteModel.EAttributes.STR, EliteModel.EAttributes.AGI, EliteModel.EAttributes.RES, EliteModel.EAttributes.SPD };
        // Columns start every 170 and are 160 wide, so the four begin at 30, 200, 370 and 540 and
        // the last ends at 700; a narrower card would cut it.
        for (int i = 0; i < attributes.Length; i++)
            _stats[attributes[i]] = WidgetLook.Line(ui, Root, attributes[i] + "Stat", "", 30f + i * 170f, 120f, 160f, 50f, ui.Theme.BodySize, ui.Theme.TextMuted);
        SendButton = build.Button(Root, "SendButton", CompetitionTexts.Ui(ui, "UI_COMPETITION_SEND", "SEND"), new Vector2(0.5f, 0f),
            new Vector2(width - 60f, 70f), ui.Theme.Positive, new Vector2(0f, 50f));
        // With a centred pivot, the offset of 50 and height of 70 place the button from 15 to 85
        // above the card's bottom edge.
        SendButton.Element.Pivot = new Vector2(0.5f, 0.5f);
    }

    public UiElement Root { get; }
    public ButtonBase SendButton { get; }
    public EliteStaticModel? Athlete { get; private set; }
    public bool Recommended => _recommended.ActiveSelf;
    public bool HasArrow(EliteModel.EAttributes attribute) => _arrows.Contains(attribute);
    public string StatText(EliteModel.EAttributes attribute) => _stats[attribute].Text;

    /// <summary>The athlete of the card and how to read its levels; a card without a hired athlete hides.</summary>
    public void Init(EliteStaticModel? athlete, bool hired, Func<EliteModel.EAttributes, int> level)
    {
        Athlete = athlete;
        _level = level;
        Root.SetActive(athlete is not null && hired);
        _arrows.Clear();
        // Marks belong to the previous athlete, so both arrows and badge are dropped before the
        // new one is drawn.
        IsNormal();
        // The card is already hidden here; its labels keep their old text.
        if (athlete is null) return;
        // The fallback name comes from the id without its prefix, so "ELITE_X" passes on "X".
        _nameLabel.Text = WidgetLook.Text(_ui, athlete.name_key, "ELITES", WidgetLook.ReadableId(athlete.id.Replace("ELITE_", "", StringComparison.Ordinal)));
        Refresh();
    }

    public void Refresh()
    {
        // Levels are read again through the delegate on each call, so a level gained since Init
        // shows up. A leading attribute at level 12 reads "STR 12 *" in the accent colour.
        foreach (var (attribute, label) in _stats)
        {
            var text = attribute + " " + _level(attribute).ToString(CultureInfo.InvariantCulture) + (_arrows.Contains(attribute) ? " *" : "");
            // An unchanged text is not assigned again, which matters when the card is refreshed
            // often.
            if (label.Text != text) label.Text = text;
            label.Color = _arrows.Contains(attribute) ? _ui.Theme.Accent : _ui.Theme.TextMuted;
        }
    }

    /// <summary>
    /// Adding the same attribute twice has no further effect, since the arrows are a set.
    /// </summary>
    public void SetArrowOnStat(EliteModel.EAttributes attribute) => _arrows.Add(attribute);

    public void RemoveArrowOnStat(EliteModel.EAttributes attribute) => _arrows.Remove(attribute);

    public void IsRecommended() => _recommended.SetActive(true);

    public void IsNormal() => _recommended.SetActive(false);
}
