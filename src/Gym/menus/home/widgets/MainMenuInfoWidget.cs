using System.Numerics;
using Platform.Graphics;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Framework.Tweens;

namespace Tarvolin.Menus.Home.Widgets;

/// <summary>
/// The home screen's info bubble: it drops in from the top, stays four seconds, goes back up and then reports that
/// it was shown. It takes no touches.
/// </summary>
public sealed class MainMenuInfoWidget
{
    public const float IN_Y = -355f;
    public const float OUT_Y = 0f;
    public const float WAIT_TIME = 4f;
    public const float MOVE_DURATION = 0.2f;
    public const float FADE_DURATION = 0.1f;
    public const string TWEEN_ID = "UI";
    public static readonly Vector2 SIZE = new(620f, 110f);

    private readonly UiContext _ui;
    private readonly CanvasGroup _content;
    private readonly Label _label;
    private readonly Image _icon;
    private readonly Label _mark;
    private Action? _onShown;
    private Tween? _showTween;
    private Tween? _hideTween;

    public MainMenuInfoWidget(UiContext ui, MenuBuilder build, UiElement parent, string name)
    {
        _ui = ui;
        var theme = build.Theme;
        var bubble = UiBuilder.Image(parent, name, new Vector2(0.5f, 1f), SIZE, theme.PanelRaised, new Vector2(0f, OUT_Y), SIZE.Y * 0.5f);
        Element = bubble.Element;
        Element.Pivot = new Vector2(0.5f, 0.5f);
        _content = Element.AddComponent(new CanvasGroup { Interactable = false, BlocksRaycasts = false, Alpha = 0f });
        _icon = UiBuilder.Image(Element, "Icon", new Vector2(0f, 0.5f), new Vector2(76f, 76f), theme.Disabled, new Vector2(20f, 0f), 38f);
        _mark = build.Text(_icon.Element, "Mark", "", new Vector2(0.5f, 0.5f), new Vector2(76f, 76f), theme.TitleSize - 8f, theme.Panel);
        _mark.Element.Pivot = new Vector2(0.5f, 0.5f);
        _mark.Bold = true;
        _label = build.Text(Element, "Label", "", new Vector2(0f, 0.5f), new Vector2(SIZE.X - 130f, SIZE.Y - 16f), theme.CaptionSize, theme.Text, new Vector2(112f, 0f));
        _label.Alignment = TextAlignment.Left;
        _label.Bold = true;
        Element.SetActive(false);
    }

    public UiElement Element { get; }
    public string Text => _label.Text;
    public Color IconColor => _icon.Color;
    public float ContentY => Element.AnchoredPosition.Y;

    /// <summary>
    /// Shows <paramref name="text"/> (and the icon, a colour with a mark, when given), then hides after four seconds while
    /// on screen; <paramref name="onShown"/> runs once it has gone.
    /// </summary>
    public void ShowInfo(string text, Color? icon, string? mark, Action? onShown)
    {
        _label.Text = text;
        if (icon is { } color)
        {
            _icon.Color = color;
            _mark.Text = mark ?? string.Empty;
        }
        _onShown = onShown;
        Show();
        Hide(Element.ActiveInHierarchy ? WAIT_TIME : 0f);
    }

    /// <summary>Drops the bubble in from the top (a hide still waiting is dropped).</summary>
    public void Show()
    {
        _showTween?.Kill();
        _hideTween?.Kill();
        Element.SetActive(true);
        // A passing notice: over the column's buttons while it shows.
        Element.SetAsLastSibling();
        _showTween = _ui.Tweens.AppearVertical(_content, OUT_Y, IN_Y, false, MOVE_DURATION, FADE_DURATION, Ease.OutBack).SetId(TWEEN_ID);
    }

    /// <summary>After <paramref name="delay"/> seconds the bubble goes back up, is switched off and reports that it was shown.</summary>
    public void Hide(float delay)
    {
        _hideTween?.Kill();
        _hideTween = _ui.Tweens.Sequence().SetId(TWEEN_ID)
            .AppendInterval(delay)
            .Append(_ui.Tweens.DisappearVertical(_content, IN_Y, OUT_Y, false, MOVE_DURATION, FADE_DURATION, Ease.InBack))
            .AppendCallback(() =>
            {
                Element.SetActive(false);
                _onShown?.Invoke();
            });
    }
}
