using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.Core.Util;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Backdrop;

namespace Tarvolin.Menus.Offers;

/// <summary>The general manager offer: the pack that lengthens the offline earnings ("GENERAL_MANAGER"); once owned it shows the hired notice in place of the buy button.</summary>
public sealed class GeneralManagerMenu : OfferMenu
{
    public const string OBJECT_NAME = "GeneralManagerMenu";
    public const string SKU = "gym_general_manager";
    public const string CONTEXT = "GENERAL_MANAGER";

    private Label? _timeLabel;
    private UiElement? _hiredWidget;

    public override string InAppSKU => SKU;
    protected override string Title => "MANAGER";
    protected override string PurchaseContext => CONTEXT;
    protected override eBackgroundType BackgroundType => eBackgroundType.GENERAL_MANAGER;

    public string TimeText => _timeLabel?.Text ?? "";
    public UiElement? HiredWidget => _hiredWidget;

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        var seconds = Sources.Gym?.MaxTimePremiumManager ?? 0;
        if (_timeLabel is not null)
            _timeLabel.Text = seconds.ToLongReadableTime(1, TIME_UNIT.SECOND, TIME_UNIT.DAY, (key, sheet) => Ui?.Localization?.Get(key, sheet) ?? key).Trim();
    }

    protected override void BuildOffer(MenuBuilder build, UiElement panel)
    {
        var theme = build.Theme;
        Badge(build, panel, "GM", new Color(86, 206, 150), -200f);
        build.Text(panel, "Caption", "Offline earnings for up to", new Vector2(0.5f, 1f), new Vector2(780f, 60f), theme.BodySize, theme.TextMuted,
            new Vector2(0f, -600f));
        _timeLabel = build.Text(panel, "Time", "", new Vector2(0.5f, 1f), new Vector2(780f, 100f), theme.TitleSize + 16f, new Color(120, 230, 170),
            new Vector2(0f, -690f));
        _timeLabel.Bold = true;
        build.Text(panel, "Description", "Your manager keeps the gym earning\nwhile you are away.",
            new Vector2(0.5f, 1f), new Vector2(780f, 160f), theme.BodySize, theme.TextMuted, new Vector2(0f, -860f));
        _hiredWidget = UiBuilder.Image(panel, "HiredWidget", new Vector2(0.5f, 0f), new Vector2(560f, 140f), theme.PanelRaised, new Vector2(0f, 120f), 70f).Element;
        build.Text(_hiredWidget, "Label", "HIRED", new Vector2(0.5f, 0.5f), new Vector2(540f, 120f), theme.TitleSize, new Color(120, 230, 170)).Bold = true;
        _hiredWidget.SetActive(false);
    }

    // The manager's flag is read from the owned researches themselves: nothing to apply again before the offer closes.
    protected override void BeforeSuccessSequence() { }

    // The buy button or the hired notice, whichever the manager's ownership calls for.
    protected override void PreShow()
    {
        var hired = Sources.Gym?.HasGeneralManager == true;
        BuyButton?.Element.SetActive(!hired);
        _hiredWidget?.SetActive(hired);
        base.PreShow();
    }
}
