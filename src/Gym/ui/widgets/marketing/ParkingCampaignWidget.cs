/*
 * Builds the bike campaign card once in the constructor, then only rewrites its texts and switches
 * its panels from what IMarketingCampaigns reports. SetModel, PreShow, Tick and StartFreeCampaign
 * all end in Refresh, which reads the campaign afresh, so no campaign state is kept here that
 * could go stale. The buttons call whichever delegates SetModel stored last. PreShow chooses which
 * of the two overlapping buttons is active, while Refresh decides whether their group shows and
 * whether they can be pressed.
 */
using System.Globalization;
using System.Numerics;
using Platform.UI;
using Tarvolin.Core.Util;
using Tarvolin.Gym.Configuration;
using Tarvolin.Progression.Marketing;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Controls;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.UI.Widgets.Marketing;

/// <summary>
/// The parking's bike campaign: started free or after a rewarded video, its bonus, its running timer, and the
/// cooldown during which both buttons wait. The menu decides what each button does.
/// </summary>
public sealed class ParkingCampaignWidget
{
    public const float HEIGHT = 360f;
    public const string START_SOUND = "marketing_bikes";
    /// <summary>The free start's object name, which the bike campaign's tutorial points at.</summary>
    public const string FREE_BUTTON = "BikeCampaignFreeButton";

    private readonly UiContext _ui;
    private readonly IMarketingCampaigns _marketing;
    private readonly Label _descLabel;
    private readonly Label _bonusLabel;
    private readonly UiElement _activeCampaign;
    private readonly ProgressBarWidget _progressBar;
    private readonly Label _timerLabel;
    private readonly UiElement _buttonGroup;
    private readonly ButtonBase _freeButton;
    private readonly ButtonBase _videoButton;
    private readonly UiElement _cooldownTab;
    private readonly Label _cooldownTimer;
    /// <summary>
    /// Looked up by the click listeners at click time, so SetModel can replace them without adding
    /// listeners again; while null, a click does nothing.
    /// </summary>
    private Action? _onActivateFree;
    private Action? _onActivateVideo;

    public ParkingCampaignWidget(UiContext ui, IMarketingCampaigns marketing, UiElement parent, float width)
    {
        _ui = ui;
        _marketing = marketing;
        Root = WidgetLook.Card(ui, parent, "BikeCampaign", new Vector2(width, HEIGHT), Vector2.Zero).Element;
        WidgetLook.Line(ui, Root, "Caption", WidgetLook.Text(ui, "UI_PARKING_CAMPAIGN", "UI", "Bike campaign"), 40f, 56f, width - 80f, 56f, ui.Theme.BodySize + 4f, ui.Theme.Header, bold: true);
        _descLabel = WidgetLook.Line(ui, Root, "Description", "", 40f, 116f, width - 80f, 48f, ui.Theme.CaptionSize, ui.Theme.TextMuted);
        _bonusLabel = WidgetLook.Line(ui, Root, "Bonus", "", 40f, 172f, width - 80f, 56f, ui.Theme.BodySize + 4f, ui.Theme.Positive, bold: true);

        _activeCampaign = UiBuilder.Panel(Root, "Active", 0f, 0f, 0f, 0f);
        var (bar, fill) = WidgetLook.Bar(ui, _activeCampaign, "Timer", 40f, 256f, width - 80f, 34f, ui.Theme.Secondary);
        _progressBar = new ProgressBarWidget(ui.Tweens, bar, fill) { minSize = 0f };
        _timerLabel = WidgetLook.Line(ui, _activeCampaign, "TimeLeft", "", 40f, 312f, width - 80f, 44f, ui.Theme.CaptionSize + 2f, ui.Theme.Text);

        _buttonGroup = UiBuilder.Panel(Root, "Buttons", 0f, 0f, 0f, 0f);
        var build = new MenuBuilder(ui);
        var size = new Vector2(380f, 110f);
        // Both buttons take the same place and size (x is -40 - 380 / 2 = -230), so only one may
        // be active at a time; PreShow sees to that.
        _freeButton = WidgetLook.Centred(build.Button(_buttonGroup, FREE_BUTTON, WidgetLook.Text(ui, "UI_START_FREE", "UI", "Start"), new Vector2(1f, 1f), size, ui.Theme.Positive, new Vector2(-40f - size.X * 0.5f, -280f)));
        _videoButton = WidgetLook.Centred(build.Button(_buttonGroup, "VideoButton", WidgetLook.Text(ui, "UI_START_VIDEO", "UI", "Watch a video"), new Vector2(1f, 1f), size, ui.Theme.Secondary, new Vector2(-40f - size.X * 0.5f, -280f)));
        _freeButton.onClick.AddListener(() => _onActivateFree?.Invoke());
        _videoButton.onClick.AddListener(() => _onActivateVideo?.Invoke());
        // A child of the button group, so hiding the group while a campaign runs hides the
        // cooldown line with it.
        _cooldownTab = UiBuilder.Panel(_buttonGroup, "Cooldown", 0f, 0f, 0f, 0f);
        // The line ends at 40 + width - 500 = width - 460, which leaves a gap of 40 before the
        // buttons' left edge at width - 420.
        _cooldownTimer = WidgetLook.Line(ui, _cooldownTab, "CooldownTime", "", 40f, 280f, width - 500f, 48f, ui.Theme.CaptionSize + 2f, ui.Theme.TextMuted);
    }

    public UiElement Root { get; }
    public ButtonBase FreeButton => _freeButton;
    public ButtonBase VideoButton => _videoButton;
    public bool IsRunningShown => _activeCampaign.ActiveSelf;
    /// <summary>
    /// Refresh leaves the tab's own flag as it was while a campaign runs, so the group's flag must
    /// be checked too.
    /// </summary>
    public bool IsCooldownShown => _cooldownTab.ActiveSelf && _buttonGroup.ActiveSelf;
    public string TimeLeft => _timerLabel.Text;

    public void SetModel(Action? onActivateFreeClick, Action? onActivateVideoClick)
    {
        _onActivateFree = onActivateFreeClick;
        _onActivateVideo = onActivateVideoClick;
        Refresh();
    }

    /// <summary>The free button while a tutorial runs or the ads are off, else the video button.</summary>
    public void PreShow(bool freeStart)
    {
        _freeButton.Element.SetActive(freeStart);
        _videoButton.Element.SetActive(!freeStart);
        Refresh();
    }

    public void Tick() => Refresh();

    public void Refresh()
    {
        var running = _marketing.IsBikeCampaignActive;
        var cooling = _marketing.IsBikeCampaignCooldownActive;
        _descLabel.Text = WidgetLook.Text(_ui, "UI_PARKING_CAMPAIGN_DESC", "UI", "More customers come by bike for {0}")
            .Replace("{0}", ReadableTime(_marketing.GetMarketingCampaignDuration(MarketingType.BIKES), TIME_UNIT.DAY), StringComparison.Ordinal);
        // The bar drains as the campaign advances: a progress of 0.25 fills 0.75 of it.
        _progressBar.UpdateProgress(running ? 1f - _marketing.GetBikeCampaignProgress() : 0f);
        _timerLabel.Text = ReadableTime(_marketing.GetBikeCampaignTimeLeft(), TIME_UNIT.MINUTE);
        // The campaign gives a multiplier, so 1.1 becomes (1.1 - 1) * 100 and shows as "+10%";
        // rounding to two decimals drops the float noise.
        var bonus = (_marketing.GetMarketingCampaignExtraPeople(MarketingType.BIKES) - 1f) * 100f;
        _bonusLabel.Text = "+" + MathF.Round(bonus, 2).ToString(CultureInfo.InvariantCulture) + "%";
        _activeCampaign.SetActive(running);
        _buttonGroup.SetActive(!running);
        // The buttons are hidden with their group here, so their state can wait; the first refresh
        // after the campaign ends sets it before they are used.
        if (running) return;
        _freeButton.interactable = !cooling;
        _videoButton.interactable = !cooling;
        _cooldownTab.SetActive(cooling);
        if (cooling) _cooldownTimer.Text = WidgetLook.Text(_ui, "UI_CAMPAIGN_AGAIN", "UI", "Again in") + " " + ReadableTime(_marketing.GetBikeCampaignCooldownTimeLeft(), TIME_UNIT.MINUTE);
    }

    /// <summary>Starts the bike campaign for free (when its slot and cooldown allow), with its sound.</summary>
    public void StartFreeCampaign()
    {
        _ui.PlaySound(START_SOUND);
        _marketing.StartFreeMarketingCampaign(MarketingType.BIKES);
        // Shows the result at once instead of waiting for the next Tick.
        Refresh();
    }

    /// <summary>
    /// The highest unit is the caller's choice: days for the campaign's full length, minutes for
    /// the two countdowns.
    /// </summary>
    private static string ReadableTime(int seconds, TIME_UNIT highest) => ((float)seconds).ToShortReadableTime(int.MaxValue, TIME_UNIT.SECOND, highest);
}
