/*
 * Shows one desk that can be built as a row with a numbered badge, a name and a price button. The
 * constructor only lays out the elements and leaves the name empty; SetModel then binds a desk,
 * fills in its number and name, and calls Refresh to set the price. Tick afterwards refreshes the
 * button alone, so a changed price reaches it only through Refresh or a new SetModel.
 */
using System.Numerics;
using Platform.UI;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Generators;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Widgets.Cards;
using Tarvolin.UI.Widgets.Entry;

namespace Tarvolin.Menus.Season.Office;

/// <summary>The season office's row that builds the season gym's next desk, named and numbered, for its build price.</summary>
public sealed class SeasonInstallEntryWidget : IEntryInstallRow
{
    public const float HEIGHT = 200f;

    private readonly UiContext _ui;
    private readonly Label _indexLabel;
    private readonly Label _nameLabel;
    private readonly ButtonPriceReactive _button;
    private EntryModel? _model;
    private Action<EntryModel>? _installCallback;

    public SeasonInstallEntryWidget(UiContext ui, ICurrencySystem currency, UiElement parent, string name, float width)
    {
        _ui = ui;
        var theme = ui.Theme;
        Root = WidgetLook.Card(ui, parent, name, new Vector2(width, HEIGHT), Vector2.Zero, theme.Panel).Element;
        Group = Root.GetComponent<CanvasGroup>()!;
        // Both text lines start at 170, right of the badge, and 360 is kept free for the 300 wide
        // button: a row 820 wide leaves 290 for text.
        var text = width - 170f - 360f;
        _indexLabel = WidgetLook.Badge(ui, Root, "Index", 110f, new Vector2(90f, HEIGHT * 0.5f), theme.Disabled);
        _nameLabel = WidgetLook.Line(ui, Root, "Name", "", 170f, 72f, text, 56f, theme.BodySize, theme.Text, bold: true);
        WidgetLook.Line(ui, Root, "Description", WidgetLook.Text(ui, "UI_NEW_ENTRY", "UI", "New desk"), 170f, 128f, text, 48f, theme.CaptionSize, theme.TextMuted);
        _button = WidgetLook.PriceButton<ButtonBase>(ui, currency, Root, "InstallButton", new Vector2(300f, 130f), HEIGHT * 0.5f, 30f);
    }

    public UiElement Root { get; }
    public CanvasGroup Group { get; }
    public EntryModel? Model => _model;
    public ButtonPriceReactive Button => _button;
    public string Index => _indexLabel.Text;
    public string Name => _nameLabel.Text;

    /// <summary>Binds the row to the next desk; the button's listeners are replaced, so it builds only this desk.</summary>
    public void SetModel(EntryModel model, Action<EntryModel>? installCallback)
    {
        _model = model;
        _installCallback = installCallback;
        _button.button.onClick.RemoveAllListeners();
        // The click passes the desk bound here. Without the removal above, a row bound twice would
        // call the callback for the old desk as well.
        _button.button.onClick.AddListener(() => _installCallback?.Invoke(model));
        (_indexLabel.Text, _nameLabel.Text) = SeasonDeskName.Of(_ui, model.id);
        Refresh();
    }

    /// <summary>The build price: the desk's price for level 0.</summary>
    public void Refresh()
    {
        // Before the first SetModel there is no desk to price, so the button stays as built.
        if (_model is not { } model) return;
        _button.SetRequiredPrice(model.GetLevelUpPriceForLevel(0), model.gymId);
        _button.ShowAsNormal();
    }

    public void Tick() => _button.Refresh();
}
