/*
 * Draws a card with a caption, a row of tick bars and a count, and redraws ticks and count
 * together from one number. The constructor builds everything and leaves the card hidden;
 * SetVideosWatched fills it, and Show and Hide only switch the root, so a count set while hidden
 * is there at the next Show. No count is stored: TicksMarked and CountText read it back from the
 * drawn elements.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.UI.Framework;
using Tarvolin.Gym.Elites;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.Elites.Widgets;

/// <summary>The details popup's row of the videos watched towards extra trainings: four ticks and "n/4".</summary>
public sealed class ExtraTrainingsWidget
{
    public const int MAX_VIDEOS = EliteModel.TRAINING_DAILY_VIDEO_CAPACITY;
    private static readonly Color TICK_OFF = new(70, 76, 98);
    private static readonly Color TICK_ON = new(74, 144, 226);

    private readonly Image[] _ticks = new Image[MAX_VIDEOS];
    private readonly Label _extraTrainingsLabel;

    public ExtraTrainingsWidget(UiContext ui, UiElement parent, Vector2 topLeft, float width)
    {
        var card = WidgetLook.Card(ui, parent, "ExtraTrainings", new Vector2(width, 130f), topLeft, ui.Theme.Panel);
        Root = card.Element;
        var text = WidgetLook.Text(ui, "UI_ELITE_OBTAIN_TRAINING", "UI", "Watch videos to earn up to {0} extra trainings")
            .Replace("{0}", MAX_VIDEOS.ToString(System.Globalization.CultureInfo.InvariantCulture));
        WidgetLook.Line(ui, Root, "ObtainTrainings", text, 30f, 40f, width - 60f, 44f, ui.Theme.CaptionSize, ui.Theme.TextMuted);
        // Bars 110 wide at a pitch of 130 leave gaps of 20; the fourth is centred at 90 + 3 * 130
        // = 480, short of the count label at 600.
        for (var i = 0; i < MAX_VIDEOS; i++)
            _ticks[i] = WidgetLook.CentredImage(Root, "Tick" + i, new Vector2(0f, 1f), new Vector2(110f, 26f), TICK_OFF, new Vector2(90f + i * 130f, -92f), 13f);
        _extraTrainingsLabel = WidgetLook.Line(ui, Root, "ExtraTrainingsLabel", "", 600f, 92f, width - 630f, 44f, ui.Theme.BodySize, ui.Theme.Text, bold: true);
        Hide();
    }

    public UiElement Root { get; }
    public bool Visible => Root.ActiveSelf;
    public string CountText => _extraTrainingsLabel.Text;
    public int TicksMarked => _ticks.Count(tick => tick.Color == TICK_ON);

    public void SetVideosWatched(int videosWatched)
    {
        // Counts outside the range are clamped: -1 draws 0/4 and 6 draws 4/4.
        var watched = Math.Clamp(videosWatched, 0, MAX_VIDEOS);
        for (var i = 0; i < MAX_VIDEOS; i++) _ticks[i].Color = i < watched ? TICK_ON : TICK_OFF;
        _extraTrainingsLabel.Text = watched + "/" + MAX_VIDEOS;
    }

    public void Show() => Root.SetActive(true);

    public void Hide() => Root.SetActive(false);
}
