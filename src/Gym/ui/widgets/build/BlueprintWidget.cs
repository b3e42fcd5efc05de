using System.Globalization;
using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.Core.Util;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Evolution;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Surface;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Shell.Pools;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.UI.Widgets.Build;

/// <summary>
/// One page of the evolution menu: an evolution of the main gym with its title, description, icon, production
/// multiplier and price (or its reached state), or the locked page of the evolutions still to come.
/// </summary>
public sealed class BlueprintWidget : IPooledWidget
{
    /// <summary>The button of the page that is for sale; the reached pages' buttons are named apart, so a name finds the one to press.</summary>
    public const string EVOLVE_BUTTON = "EvolveButton";
    public const string REACHED_BUTTON = "EvolveReachedButton";

    public const string EVOL_TITLE_LOCKED_KEY = "EV_EVOL_TITLE_LOCKED";
    public const string EVOL_DESC_LOCKED_KEY = "EV_EVOL_DESC_LOCKED";
    public const string EVOL_TITLE_KEY = "EV_EVOL_TITLE_";
    public const string EVOL_DESC_KEY = "EV_EVOL_DESC_";
    public const string ICON_KEY_LOCKED = "icon_prestige_locked";
    public const string ICON_KEY = "icon_prestige_";
    public const string SHEET = "EVOLUTIONS";
    public static readonly Vector2 SIZE = new(700f, 1040f);

    private readonly UiContext _ui;
    private readonly IGymReadings _gymSystem;
    private readonly GymEvolutionSystem? _evolution;
    private readonly Image _icon;
    private readonly Label _iconText;
    private readonly Label _titleLabel;
    private readonly Label _descriptionLabel;
    private readonly UiElement _earningsTab;
    private readonly Label _earningsLabel;
    private readonly ButtonPriceReactive _upgradeButton;
    private EvolutionStaticModel? _staticModel;
    private int _index = -1;

    public BlueprintWidget(UiContext ui, IGymReadings gymSystem, GymEvolutionSystem? evolution, ICurrencySystem currency, UiElement parent, string name)
    {
        _ui = ui;
        _gymSystem = gymSystem;
        _evolution = evolution;
        var card = WidgetLook.Card(ui, parent, name, SIZE, Vector2.Zero);
        Root = card.Element;
        _titleLabel = WidgetLook.CentredLabel(Root, "Title", "", new Vector2(0.5f, 1f), new Vector2(SIZE.X - 80f, 90f), ui.Theme.TitleSize, ui.Theme.Header, new Vector2(0f, -90f));
        _titleLabel.Bold = true;
        _icon = WidgetLook.CentredImage(Root, "Icon", new Vector2(0.5f, 1f), new Vector2(380f), new Color(58, 66, 94), new Vector2(0f, -380f), 190f);
        _iconText = WidgetLook.CentredLabel(_icon.Element, "Step", "", new Vector2(0.5f, 0.5f), new Vector2(300f, 200f), 150f, ui.Theme.Text);
        _iconText.Bold = true;
        _descriptionLabel = WidgetLook.CentredLabel(Root, "Description", "", new Vector2(0.5f, 1f), new Vector2(SIZE.X - 120f, 170f), ui.Theme.BodySize, ui.Theme.TextMuted, new Vector2(0f, -690f));
        var tab = WidgetLook.CentredImage(Root, "Earnings", new Vector2(0.5f, 1f), new Vector2(360f, 100f), ui.Theme.Panel, new Vector2(0f, -835f), 50f);
        _earningsTab = tab.Element;
        _earningsLabel = WidgetLook.CentredLabel(_earningsTab, "Multiplier", "", new Vector2(0.5f, 0.5f), new Vector2(340f, 90f), ui.Theme.TitleSize, ui.Theme.Positive);
        _earningsLabel.Bold = true;
        _upgradeButton = WidgetLook.PriceButton<ButtonBase>(ui, currency, Root, EVOLVE_BUTTON, new Vector2(460f, 130f), SIZE.Y - 90f, (SIZE.X - 460f) * 0.5f,
            WidgetLook.Text(ui, "UI_EVOLUTION_REACHED", "UI", "Reached"));
        _upgradeButton.button.onClick.AddListener(OnUpgradeButtonClick);
    }

    public UiElement Root { get; }

    /// <summary>Called after a purchase went through (the menu makes way for the cinematic).</summary>
    public Action? onEvolutionBought { get; set; }

    public int Index => _index;
    public bool IsLocked => _staticModel is null;
    public ButtonPriceReactive Button => _upgradeButton;
    public bool IsButtonShown => _upgradeButton.button.Element.ActiveSelf;
    public bool IsEarningsShown => _earningsTab.ActiveSelf;
    public string Title => _titleLabel.Text;
    public string Description => _descriptionLabel.Text;
    public string Earnings => _earningsLabel.Text;
    /// <summary>The sprite the page's icon is named by; the step's number stands in until the art is in.</summary>
    public string IconName { get; private set; } = "";

    /// <summary>Loads the page of the evolution; no static model gives the locked page.</summary>
    public void Init(int index, EvolutionStaticModel? staticModel)
    {
        _staticModel = staticModel;
        if (staticModel is null)
        {
            _index = -1;
            LoadComingSoonBlueprint();
            return;
        }
        _index = index;
        LoadEvolutionBlueprint();
    }

    /// <summary>Re-checks whether the next evolution's price can be paid.</summary>
    public void Refresh()
    {
        if (_upgradeButton.button.Element.ActiveSelf) _upgradeButton.Refresh();
    }

    private void LoadComingSoonBlueprint()
    {
        _titleLabel.Text = WidgetLook.Text(_ui, EVOL_TITLE_LOCKED_KEY, SHEET, "Coming soon");
        _descriptionLabel.Text = WidgetLook.Text(_ui, EVOL_DESC_LOCKED_KEY, SHEET, "More evolutions are on their way.");
        IconName = ICON_KEY_LOCKED;
        _iconText.Text = "?";
        _upgradeButton.button.Element.SetActive(false);
        _earningsTab.SetActive(true);
        _earningsLabel.Text = "x?";
    }

    private void LoadEvolutionBlueprint()
    {
        var number = _index.ToString(CultureInfo.InvariantCulture);
        _titleLabel.Text = WidgetLook.Text(_ui, EVOL_TITLE_KEY + number, SHEET, "Evolution " + (_index + 1));
        _descriptionLabel.Text = WidgetLook.Text(_ui, EVOL_DESC_KEY + number, SHEET, "");
        IconName = ICON_KEY + (_index + 1).ToString("00", CultureInfo.InvariantCulture);
        _iconText.Text = (_index + 1).ToString(CultureInfo.InvariantCulture);
        _upgradeButton.button.Element.SetActive(true);
        var main = _gymSystem.GetGymModel(GymGeneralModel.MAIN_GYM_ID);
        var forSale = main is not null && main.evolution < _index;
        _upgradeButton.button.Element.Name = forSale ? EVOLVE_BUTTON : REACHED_BUTTON;
        if (forSale)
        {
            _upgradeButton.ShowAsNormal();
            _upgradeButton.SetRequiredPrice(_staticModel!.price, GymGeneralModel.MAIN_GYM_ID);
        }
        else _upgradeButton.ShowAsMaxReached();
        Refresh();
        _earningsTab.SetActive(_index != 0);
        if (_index != 0) _earningsLabel.Text = "x" + _staticModel!.multiplier.ToDotSeparated("N0");
    }

    private void OnUpgradeButtonClick()
    {
        if (_staticModel is null || _evolution is null) return;
        // Asked again at the press: the money may have dropped since the page was drawn, and only the next step is for sale.
        var main = _gymSystem.GetGymModel(GymGeneralModel.MAIN_GYM_ID);
        if (main is null || main.evolution + 1 != _index || !_evolution.CanEvolveMainGym()) return;
        _evolution.BuyEvolutionMainGym(_index);
        onEvolutionBought?.Invoke();
    }
}
