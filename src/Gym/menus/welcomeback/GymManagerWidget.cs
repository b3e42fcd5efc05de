using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.Core.Util;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.WelcomeBack;

/// <summary>
/// The welcome back's manager line: how long the player was away against the offline cap (two hours, ten with a
/// general manager), in the manager's colours once one is hired, and the button that opens the general manager's
/// offer (a tick in its place once hired).
/// </summary>
public sealed class GymManagerWidget
{
    private static readonly Color MANAGER_TAB = new(76, 186, 104);
    private static readonly Color NO_MANAGER_TAB = new(150, 70, 70);
    private static readonly Color MANAGER_TIME = new(140, 230, 160);

    private readonly Label _timeLapsedLabel;
    private readonly Label _maxTimeLabel;
    private readonly Image _maxTimeTab;
    private readonly Label _hiredTick;
    private readonly Color _noManagerTimeColor;
    private int _timeElapsed;

    private readonly string _maxTimeFormat;

    public GymManagerWidget(UiContext ui, MenuBuilder build, UiElement panel)
    {
        var theme = build.Theme;
        _maxTimeFormat = WidgetLook.Text(ui, "UI_WELCOME_MAX_TIME", "UI", "Max {0}");
        _noManagerTimeColor = theme.Text;
        _timeLapsedLabel = build.Text(panel, "TimeLapsed", "", new Vector2(0.5f, 1f), new Vector2(460f, 70f), theme.BodySize, theme.Text, new Vector2(-210f, -200f));
        _maxTimeTab = build.Panel(panel, "MaxTimeTab", new Vector2(380f, 70f), new Vector2(0.5f, 1f), NO_MANAGER_TAB);
        _maxTimeTab.Element.AnchoredPosition = new Vector2(230f, -200f);
        _maxTimeLabel = build.Text(_maxTimeTab.Element, "MaxTime", "", new Vector2(0.5f, 0.5f), new Vector2(360f, 60f), theme.CaptionSize, theme.Text);
        HireButton = build.Button(panel, "HireButton", "HIRE A MANAGER", new Vector2(0.5f, 1f), new Vector2(420f, 80f), theme.Secondary, new Vector2(230f, -290f));
        _hiredTick = build.Text(panel, "HiredTick", "MANAGER HIRED", new Vector2(0.5f, 1f), new Vector2(420f, 70f), theme.CaptionSize, MANAGER_TIME, new Vector2(230f, -290f));
        _hiredTick.Bold = true;
    }

    public ButtonBase HireButton { get; }

    public string TimeLapsedText => _timeLapsedLabel.Text;
    public string MaxTimeText => _maxTimeLabel.Text;
    public bool IsHiredTickShown => _hiredTick.Element.ActiveSelf;

    public void Init(int timeElapsed) => _timeElapsed = timeElapsed;

    /// <summary>The time away and the cap, in the manager's colours or not; the hire button or the tick.</summary>
    public void Refresh(bool hasManager, int managerTime)
    {
        _timeLapsedLabel.Text = Readable(_timeElapsed);
        _maxTimeLabel.Text = _maxTimeFormat.Replace("{0}", Readable(managerTime), StringComparison.Ordinal);
        _maxTimeTab.Color = hasManager ? MANAGER_TAB : NO_MANAGER_TAB;
        _timeLapsedLabel.Color = hasManager ? MANAGER_TIME : _noManagerTimeColor;
        HireButton.Element.SetActive(!hasManager);
        _hiredTick.Element.SetActive(hasManager);
    }

    private static string Readable(int seconds) => seconds.ToShortReadableTime(2, TIME_UNIT.SECOND, TIME_UNIT.DAY);
}
