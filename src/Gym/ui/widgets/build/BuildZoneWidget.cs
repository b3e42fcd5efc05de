using System.Globalization;
using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Surface;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Shell.Pools;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.UI.Widgets.Build;

/// <summary>
/// One area of the main gym on the office's build tab: its name, its build price while it is not built, or a note
/// telling why it cannot be built yet (the area before it first, or an evolution first). A build spends only
/// when the gym system takes it, and the menu then refreshes every card.
/// </summary>
public sealed class BuildZoneWidget : IPooledWidget
{
    /// <summary>The object name of an area's build button.</summary>
    public static string ButtonName(string areaId) => "Build_" + areaId + "_Button";

    public const float HEIGHT = 190f;
    public const string BUILD_SOUND = "construction_shop";
    /// <summary>A class's icon: lighter than a built class's card, which it would vanish into in the card's own purple.</summary>
    public static readonly Color CLASS_ICON = new(138, 98, 206);

    public const string NEED_LAST_ZONE_KEY = "UI_BUILD_NEED_LAST_ZONE";

    private readonly UiContext _ui;
    private readonly CardColors _colors;
    private readonly IGymCommands _gymSystem;
    private readonly IGymReadings _gymReadings;
    private readonly Image _background;
    private readonly Image _icon;
    private readonly Label _iconLetter;
    private readonly Label _titleLabel;
    private readonly Label _stateLabel;
    private readonly ButtonPriceReactive _button;
    private readonly UiElement _needLastZone;
    private readonly UiElement _needToEvolve;
    private readonly Label _needLastZoneLabel;
    private AreaModel? _areaModel;
    private Action? _onZoneBuilt;

    public BuildZoneWidget(UiContext ui, IGymCommands gymSystem, IGymReadings gymReadings, ICurrencySystem currency, UiElement parent, string name, float width,
        CardColors? colors = null)
    {
        _ui = ui;
        _colors = colors ?? new CardColors();
        _gymSystem = gymSystem;
        _gymReadings = gymReadings;
        _background = WidgetLook.Card(ui, parent, name, new Vector2(width, HEIGHT), Vector2.Zero);
        Root = _background.Element;
        _icon = WidgetLook.CentredImage(Root, "Icon", new Vector2(0f, 0.5f), new Vector2(130f), ui.Theme.Secondary, new Vector2(95f, 0f), 28f);
        _iconLetter = WidgetLook.CentredLabel(_icon.Element, "Letter", "", new Vector2(0.5f, 0.5f), new Vector2(130f), 64f, ui.Theme.Text);
        _iconLetter.Bold = true;
        _titleLabel = WidgetLook.Line(ui, Root, "Title", "", 185f, 66f, 380f, 60f, ui.Theme.BodySize + 4f, ui.Theme.Text, bold: true);
        _stateLabel = WidgetLook.Line(ui, Root, "State", "", 185f, 126f, 380f, 44f, ui.Theme.CaptionSize, ui.Theme.TextMuted);
        _button = WidgetLook.PriceButton<ButtonBase>(ui, currency, Root, "BuildButton", new Vector2(300f, 120f), HEIGHT * 0.5f, 30f,
            WidgetLook.Text(ui, "UI_BUILD_DONE", "UI", "Built"));
        _button.button.onClick.AddListener(OnBuiltButtonClicked);
        _needLastZone = Note(ui, "NeedLastZone", "");
        _needLastZoneLabel = _needLastZone.Find("Label")!.GetComponent<Label>()!;
        _needToEvolve = Note(ui, "NeedToEvolve", WidgetLook.Text(ui, "UI_BUILD_NEED_EVOLVE", "UI", "Evolve your gym"));
    }

    public UiElement Root { get; }
    public AreaModel? Area => _areaModel;
    public ButtonPriceReactive Button => _button;
    public string Title => _titleLabel.Text;
    public string IconName { get; private set; } = "";
    public bool IsBuildButtonShown => _button.button.Element.ActiveSelf;
    public bool IsNeedLastZoneShown => _needLastZone.ActiveSelf;
    public string NeedLastZoneText => _needLastZoneLabel.Text;
    public bool IsNeedToEvolveShown => _needToEvolve.ActiveSelf;
    public Color IconColor => _icon.Color;
    public Color CardColor => _background.Color;

    public void Initialize(AreaModel area, Action? onZoneBuilt)
    {
        // Tutorial scripts find the button by this name.
        _button.button.Element.Name = ButtonName(area.id);
        _areaModel = area;
        _onZoneBuilt = onZoneBuilt;
        RefreshInfo();
    }

    public void RefreshInfo()
    {
        if (_areaModel is not { } area) return;
        _titleLabel.Text = WidgetLook.Text(_ui, area.NameKey, "ZONES", WidgetLook.ReadableId(area.id));
        // The icon's sprite is named by the area (icon_shop_<id>); until the art is in, its initial stands in.
        IconName = area.IconName;
        _iconLetter.Text = _titleLabel.Text.Length > 0 ? _titleLabel.Text[..1] : "";
        _icon.Color = area.IsClass ? CLASS_ICON : _ui.Theme.Secondary;
        if (area.IsBuilt) SetAsBuilt();
        else SetAsNotBuild();
    }

    public void Tick() => _button.Refresh();

    private void SetAsBuilt()
    {
        _button.ShowAsMaxReached();
        _background.Color = _colors.Get(_areaModel!.IsClass ? CardColors.BUILD_COMPLETED_CLASS : CardColors.BUILD_COMPLETED_ZONE);
        _stateLabel.Text = WidgetLook.Text(_ui, "UI_BUILD_COMPLETED", "UI", "Built") + "  -  " + WidgetLook.Text(_ui, "UI_LEVEL", "UI", "Level") + " " + _areaModel.level;
        _button.button.Element.SetActive(true);
        _needLastZone.SetActive(false);
        _needToEvolve.SetActive(false);
    }

    private void SetAsNotBuild()
    {
        var area = _areaModel!;
        _button.ShowAsNormal();
        _background.Color = _colors.Get(CardColors.BUILD_INCOMPLETED);
        _button.SetRequiredPrice(area.GetLevelUpPriceForLevel(0), area.gymId);
        var unlocked = _gymReadings.IsAreaUnlocked(area);
        _button.button.Element.SetActive(unlocked);
        var index = area.GymModel.areas.IndexOf(area);
        var previousBuilt = index > 0 && area.GymModel.areas[index - 1].IsBuilt;
        _needToEvolve.SetActive(!unlocked && previousBuilt);
        _needLastZone.SetActive(!unlocked && !previousBuilt);
        if (!unlocked && !previousBuilt && index > 0) _needLastZoneLabel.Text = NeedLastZoneNote(area.GymModel.areas[index - 1]);
        _stateLabel.Text = area.IsClass ? WidgetLook.Text(_ui, "UI_CLASS", "UI", "Class") : WidgetLook.Text(_ui, "UI_ZONE", "UI", "Zone");
    }

    private void OnBuiltButtonClicked()
    {
        if (_areaModel is not { } area) return;
        // The gym system checks the price again: the money may have changed since the card was drawn.
        if (!_gymSystem.BuildGeneratorOnGym(area.id, area.gymId))
        {
            Debug.LogError("Not working");
            return;
        }
        _ui.PlaySound(BUILD_SOUND);
        _onZoneBuilt?.Invoke();
    }

    /// <summary>Names the area to build first, as the office's list names it.</summary>
    private string NeedLastZoneNote(AreaModel before) =>
        string.Format(CultureInfo.InvariantCulture, WidgetLook.Text(_ui, NEED_LAST_ZONE_KEY, "UI", "Build {0} first"),
            WidgetLook.Text(_ui, before.NameKey, "ZONES", WidgetLook.ReadableId(before.id)));

    private UiElement Note(UiContext ui, string name, string text)
    {
        var note = WidgetLook.CentredImage(Root, name, new Vector2(1f, 0.5f), new Vector2(300f, 120f), ui.Theme.Panel, new Vector2(-180f, 0f), ui.Theme.ButtonRadius);
        var label = UiBuilder.Panel(note.Element, "Label", 16f, 0f, 16f, 0f);
        label.AddComponent(new Label { Text = text, FontSize = ui.Theme.CaptionSize, Color = ui.Theme.TextMuted });
        note.Element.SetActive(false);
        return note.Element;
    }
}
