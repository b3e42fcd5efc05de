using System.Globalization;
using System.Numerics;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Gym.Generators;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Theme;

namespace Tarvolin.Menus.Main.Area;

/// <summary>
/// The zone's trophy panel: the gold, silver and bronze medals it holds and the multiplier they give.
/// It fades in and out; while shown, any press anywhere hides it.
/// </summary>
public sealed class ZoneTrophyContent
{
    private const float FADE = 0.2f;
    private static readonly string[] MEDALS = ["gold", "silver", "bronze"];

    private readonly UiContext _ui;
    private readonly UiElement _panel;
    private readonly CanvasGroup _content;
    private readonly Label[] _countLabels = new Label[3];
    private readonly Label _multiplierAmountLabel;
    private ZoneModel? _associatedZone;
    private bool _visible;

    public ZoneTrophyContent(UiContext ui, UiElement parent, Vector2 position)
    {
        _ui = ui;
        var build = new MenuBuilder(ui);
        var theme = build.Theme;
        _panel = build.Panel(parent, "TrophyPanel", new Vector2(760f, 300f), new Vector2(0.5f, 1f), theme.Panel).Element;
        _panel.AnchoredPosition = position;
        _content = _panel.AddComponent<CanvasGroup>();
        for (var i = 0; i < MEDALS.Length; i++)
        {
            build.Text(_panel, MEDALS[i] + "Name", MEDALS[i].ToUpperInvariant(), new Vector2(0.2f + 0.3f * i, 0.7f), new Vector2(220f, 50f), theme.CaptionSize, theme.TextMuted);
            _countLabels[i] = build.Text(_panel, MEDALS[i] + "Amount", "x0", new Vector2(0.2f + 0.3f * i, 0.5f), new Vector2(220f, 60f), theme.BodySize);
        }
        _multiplierAmountLabel = build.Text(_panel, "Multiplier", "x1.00", new Vector2(0.5f, 0.2f), new Vector2(600f, 60f), theme.BodySize, theme.Positive);
        _panel.SetActive(false);
    }

    public bool IsVisible => _visible;

    public string[] CountTexts => _countLabels.Select(label => label.Text).ToArray();

    public string MultiplierText => _multiplierAmountLabel.Text;

    public void AssociateZone(ZoneModel zone)
    {
        _associatedZone = zone;
        RefreshData();
        Hide();
    }

    /// <summary>Counts of the three medal kinds (others ignored; all 0 without a trophy) and the multiplier.</summary>
    public void RefreshData()
    {
        if (_associatedZone is not { } zone) return;
        for (var i = 0; i < MEDALS.Length; i++)
        {
            var count = zone.HasTrophies ? zone.trophies.GetValueOrDefault(MEDALS[i]) : 0;
            _countLabels[i].Text = "x" + count.ToString("N0", CultureInfo.CurrentCulture);
        }
        _multiplierAmountLabel.Text = "x" + zone.trophyMultiplier.ToString("N2", CultureInfo.CurrentCulture);
    }

    public void ShowButtonClick()
    {
        if (_visible) Hide();
        else Show();
    }

    public void Show()
    {
        if (_visible) return;
        _panel.SetActive(true);
        _content.Alpha = 0f;
        _ui.Tweens.To(() => _content.Alpha, value => _content.Alpha = value, 1f, FADE).OnComplete(() => _visible = true);
    }

    /// <summary>Fades out; during a fade-out the panel still counts as visible, so a second hide starts another.</summary>
    public void Hide()
    {
        if (!_visible) return;
        _ui.Tweens.To(() => _content.Alpha, value => _content.Alpha = value, 0f, FADE).OnComplete(() =>
        {
            _panel.SetActive(false);
            _visible = false;
        });
    }

    /// <summary>While shown, a press of the pointer anywhere hides the panel.</summary>
    public void Tick(bool pointerPressed)
    {
        if (_visible && pointerPressed) Hide();
    }
}
