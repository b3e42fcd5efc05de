/*
 * Extends the shared upgrader tab with a trophy button and the medal panel it toggles.
 * AssociateZone binds the zone, Show decides from that zone whether the button appears, and Tick
 * passes pointer presses on so that an open panel can close. Hide takes both away with the rest of
 * the tab.
 */
using System.Numerics;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Shell.Previews;
using Tarvolin.UI.Widgets.Upgraders;

namespace Tarvolin.Menus.Main.Area;

/// <summary>A zone's general tab: the shared upgraders, and the trophy button with its panel while the zone has medals.</summary>
public sealed class ZoneGeneralContent : AreaGeneralContent
{
    private readonly ButtonBase _trophyButton;
    private ZoneModel? _zoneModel;

    public ZoneGeneralContent(UiContext ui, IGymAreaActions gymSystem, ICurrencySystem currency, Platform.UI.UiElement parent,
        Func<RendererController?>? preview = null)
        : base(ui, gymSystem, currency, parent, "ZoneGeneralContent", "MACHINES", preview)
    {
        var build = new MenuBuilder(ui);
        // Rows 0 to 2 hold the three upgraders, so row 3 is the first free one: 200 + 3 * (card
        // height + 12).
        var top = CardTop(3);
        _trophyButton = build.Button(_root, "TrophyButton", "TROPHIES", new Vector2(0.5f, 1f), new Vector2(420f, 100f), build.Theme.Accent, new Vector2(0f, -(top + 10f)));
        // Sits 310 units higher than that row, among the cards and not below the button.
        TrophyContent = new ZoneTrophyContent(ui, _root, new Vector2(0f, -(top - 310f)));
    }

    public ZoneTrophyContent TrophyContent { get; }
    public ButtonBase TrophyButton => _trophyButton;

    /// <summary>Binds the zone to the upgraders and the trophy panel (hidden), then writes the product's lines.</summary>
    public void AssociateZone(ZoneModel zone, Action? onValueGeneratedChanged)
    {
        _zoneModel = zone;
        Associate(zone, onValueGeneratedChanged);
        TrophyContent.AssociateZone(zone);
        RefreshInfo();
    }

    public override void Show()
    {
        base.Show();
        // Before a zone is bound the pattern fails on null and the button stays hidden.
        _trophyButton.Element.SetActive(_zoneModel is { HasTrophies: true });
    }

    public override void Hide()
    {
        base.Hide();
        _trophyButton.Element.SetActive(false);
        TrophyContent.Hide();
    }

    public override void Tick(bool pointerPressed)
    {
        base.Tick(pointerPressed);
        TrophyContent.Tick(pointerPressed);
    }

    public override void SubscribeToEvents()
    {
        base.SubscribeToEvents();
        // Clearing first keeps a single listener when subscribing twice; otherwise one click would
        // run the handler twice.
        _trophyButton.onClick.RemoveAllListeners();
        _trophyButton.onClick.AddListener(OnTrophyButtonClicked);
    }

    public override void UnsubscribeToEvents()
    {
        base.UnsubscribeToEvents();
        _trophyButton.onClick.RemoveAllListeners();
    }

    private void OnTrophyButtonClicked() => TrophyContent.ShowButtonClick();
}
