/*
 * Builds the row that offers the next desk and passes a click on its price button to the menu. The
 * constructor lays out the card once with fixed texts; SetModel then binds a desk and callback,
 * writes the number and calls Refresh for the price. Tick touches only the button, so a change in
 * the desk's price needs Refresh or another SetModel.
 */
using System.Numerics;
using Platform.UI;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Generators;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.UI.Widgets.Entry;

/// <summary>The entry menu's slot that installs the next desk for its build price; the menu builds it.</summary>
public sealed class InstallEntryWidget : IEntryInstallRow
{
    private readonly Label _indexLabel;
    private readonly ButtonPriceReactive _button;
    private EntryModel? _model;
    private Action<EntryModel>? _installCallback;

    public InstallEntryWidget(UiContext ui, ICurrencySystem currency, UiElement parent, string name, float width)
    {
        // Taking the height from UpgradeEntryWidget keeps this row as tall as the built desks'
        // cards; a separate number here could drift from theirs.
        var card = WidgetLook.Card(ui, parent, name, new Vector2(width, UpgradeEntryWidget.HEIGHT), Vector2.Zero, ui.Theme.Panel);
        Root = card.Element;
        Group = Root.GetComponent<CanvasGroup>()!;
        _indexLabel = WidgetLook.Badge(ui, Root, "Index", 110f, new Vector2(90f, UpgradeEntryWidget.HEIGHT * 0.5f), ui.Theme.Disabled);
        WidgetLook.Line(ui, Root, "Title", WidgetLook.Text(ui, "UI_NEW_ENTRY", "UI", "New desk"), 170f, 72f, 330f, 56f, ui.Theme.BodySize, ui.Theme.Text, bold: true);
        WidgetLook.Line(ui, Root, "Description", WidgetLook.Text(ui, "UI_NEW_ENTRY_DESC", "UI", "Serve more customers"), 170f, 128f, 330f, 48f, ui.Theme.CaptionSize, ui.Theme.TextMuted);
        _button = WidgetLook.PriceButton<ButtonBase>(ui, currency, Root, "InstallButton", new Vector2(300f, 130f), UpgradeEntryWidget.HEIGHT * 0.5f, 30f);
        // The listener is added once and reads the fields at click time, so binding another desk
        // needs no new listener. Before SetModel, or with a null callback, a click does nothing.
        _button.button.onClick.AddListener(() => { if (_model is not null) _installCallback?.Invoke(_model); });
    }

    public UiElement Root { get; }
    public CanvasGroup Group { get; }
    public EntryModel? Model => _model;
    public ButtonPriceReactive Button => _button;
    public string Index => _indexLabel.Text;

    public void SetModel(EntryModel model, Action<EntryModel>? installCallback)
    {
        _model = model;
        _installCallback = installCallback;
        _indexLabel.Text = EntryDeskNumber.Of(model.id);
        Refresh();
    }

    public void Refresh()
    {
        if (_model is not { } model) return;
        // Level 0 stands for the desk not yet built, so the step up from it is the build price.
        _button.SetRequiredPrice(model.GetLevelUpPriceForLevel(0), model.gymId);
        _button.ShowAsNormal();
    }

    public void Tick() => _button.Refresh();
}
