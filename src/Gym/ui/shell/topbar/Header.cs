using Platform.Injection;
using Platform.Input;
using Platform.Scenes;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Core.Assets;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Texts;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Shell.Effects;
using Tarvolin.UI.Shell.GameUi;
using Tarvolin.UI.Shell.Neighbours;

namespace Tarvolin.UI.Shell.TopBar;

/// <summary>
/// The top bar: the main gym's money, the season gym's money while the season gym is shown, and the gems. The gem
/// counter opens the shop; the money counter opens a tooltip with each gym's money and money per minute. It sits on
/// its own canvas, whose order puts popups above it. The counters show the wallet minus what is still flying to them.
/// </summary>
public sealed partial class Header : Component, ICurrencyEffectTargets
{
    public const string OBJECT_NAME = "Header";
    public const int SORT_ORDER = Tarvolin.UI.Shell.Layers.ScreenLayers.HEADER;
    public const string MAIN_GYM_ID = "MAIN";
    public const string SEASON_GYM_ID = "SEASON";
    public const string SEASON_MONEY_ICON = "icon_money_";

    private CurrencySystem? _currencySystem;
    private GymUISystem? _uiSystem;
    private IShellGymReadings? _readings;
    private IAssetProvider? _assetProvider;
    private CurrencyDisplayHolds _holds = new();
    private UiContext? _ui;
    private InputSnapshot _input = null!;
    private Canvas _canvas = null!;
    private bool _listening;
    private double _shownMoney = double.NaN;
    // The amounts move by fractions every frame while coins fly in: their texts are written into kept buffers and
    // handed to the labels as characters, which make a string only when drawn.
    private readonly ShortUnitText _moneyText = new();
    private readonly ShortUnitText _seasonMoneyText = new();
    private double _shownSeasonMoney = double.NaN;
    private int _shownGems = int.MinValue;

    public bool IsVisible { get; private set; }

    /// <summary>Whether the season counter shows (decided at each <see cref="Show"/>).</summary>
    public bool SeasonMoneyVisible { get; private set; }

    /// <summary>The order of the bar's canvas.</summary>
    public int SortingOrder => _canvas.SortOrder;

    public Canvas Canvas => _canvas;

    [Inject]
    public void Load(UiContext ui, InputSnapshot input, CurrencySystem? currencySystem, GymUISystem? uiSystem, IShellGymReadings? readings,
        IAssetProvider? assetProvider, CurrencyDisplayHolds? holds)
    {
        _ui = ui;
        _input = input;
        _currencySystem = currencySystem;
        _uiSystem = uiSystem;
        _readings = readings;
        _assetProvider = assetProvider;
        if (holds is not null) _holds = holds;
        if (_moneyPill is not null) SetUpButtons();
    }

    /// <summary>Fades the bar in over <paramref name="time"/> seconds (0: at once), listens to its buttons and sets up the season counter.</summary>
    public void Show(float time)
    {
        Fade(1f, time);
        if (!_listening)
        {
            _premiumButton?.onClick.AddListener(OnPremiumButtonClicked);
            _moneyButton?.onClick.AddListener(OnMoneyButtonClicked);
            _listening = true;
        }
        SetUpSeasonCounter();
        IsVisible = true;
    }

    /// <summary>Fades the bar out; its buttons stop reacting. The tooltip and the season counter stay as they are.</summary>
    public void Hide(float time)
    {
        Fade(0f, time);
        if (_listening)
        {
            _premiumButton?.onClick.RemoveListener(OnPremiumButtonClicked);
            _moneyButton?.onClick.RemoveListener(OnMoneyButtonClicked);
            _listening = false;
        }
        IsVisible = false;
    }

    /// <summary>Writes the counters, refreshes the open tooltip and closes it at a touch. Every UI tick, shown or not.</summary>
    public void Refresh()
    {
        // Texts are made again only when an amount changed, so a still bar allocates nothing.
        var money = ShownMoney(MAIN_GYM_ID);
        if (money != _shownMoney) _moneyLabel.SetText(_moneyText.Write(_shownMoney = money, _ui?.Localize));
        if (SeasonMoneyVisible)
        {
            var season = ShownMoney(SEASON_GYM_ID);
            if (season != _shownSeasonMoney) _seasonMoneyLabel.SetText(_seasonMoneyText.Write(_shownSeasonMoney = season, _ui?.Localize));
        }
        var gems = ShownGems();
        if (gems != _shownGems || _premiumLabel.Text.Length == 0) _premiumLabel.Text = ((double)(_shownGems = gems)).ToShortNeverDecimalsInUnit(_ui?.Localize);
        if (!_tooltipVisible) return;
        RefreshTooltip();
        if (_input.PointerPressed) HideTooltip();
    }

    /// <summary>Opens the shop with the stack slide.</summary>
    public void OnPremiumButtonClicked() => _uiSystem?.ShowShopMenu();

    public void OnMoneyButtonClicked()
    {
        if (_tooltipVisible) HideTooltip();
        else ShowTooltip();
    }

    public UiElement? GetEffectTarget(string key) => key switch
    {
        GymUIEffects.GEMS_KEY => _premiumIcon,
        GymUIEffects.MONEY_KEY => _moneyIcon,
        _ when key.StartsWith(GymUIEffects.MONEY_KEY + "_", StringComparison.Ordinal) => SeasonMoneyVisible ? _seasonMoneyIcon.Element : _moneyIcon,
        _ => null,
    };

    /// <summary>The money the counter shows: the wallet minus what still flies to it.</summary>
    public double ShownMoney(string gymId) => (_currencySystem?.GetMoney(gymId) ?? 0d) - _holds.HeldMoney(gymId);

    public int ShownGems() => (_currencySystem?.GetGems() ?? 0) - _holds.HeldGems;

    protected override void Awake()
    {
        _canvas = new Canvas(OBJECT_NAME) { SortingLayerName = Tarvolin.UI.Shell.Layers.ScreenLayers.SORTING_LAYER, SortOrder = SORT_ORDER };
        _canvas.Scaler.Mode = CanvasScaleMode.Expand;
        SceneObject.AddComponent<SceneCanvas>().Canvas = _canvas;
        BuildBar(_canvas);
        SetUpButtons();
        _group.Alpha = 0f;
    }

    // The bar's fades and the tooltip's play on the UI's tween engine, given by the [Inject] method.
    private TweenEngine Tweens => _ui?.Tweens ?? throw new InvalidOperationException("The header has no UI services: its [Inject] method was not called");

    private void Fade(float alpha, float time)
    {
        var tweens = Tweens;
        tweens.KillTarget(_group);
        if (time <= 0f) _group.Alpha = alpha;
        else tweens.FadeTo(_group, alpha, time).SetOwner(this);
        _group.Interactable = alpha > 0f;
        _group.BlocksRaycasts = alpha > 0f;
    }

    private void SetUpSeasonCounter()
    {
        SeasonMoneyVisible = _readings?.CanShowSeasonGym() ?? false;
        _seasonMoneyGroup.SetActive(SeasonMoneyVisible);
        LayOutCounters(SeasonMoneyVisible);
        _seasonTooltipGroup.SetActive(SeasonMoneyVisible);
        _tooltip.Element.SizeDelta = _tooltip.Element.SizeDelta with { Y = SeasonMoneyVisible ? SECTION_HEIGHT * 2f : SECTION_HEIGHT };
        if (!SeasonMoneyVisible) return;
        var icon = SEASON_MONEY_ICON + (_readings?.SeasonId ?? string.Empty).ToLowerInvariant();
        var sprite = _assetProvider?.ProvideResourceByName<Sprite>(icon);
        if (sprite is null) return;
        _seasonMoneyIcon.Sprite = sprite.Name;
        foreach (var image in _seasonTooltipMoneyIcons) image.Sprite = sprite.Name;
    }
}
