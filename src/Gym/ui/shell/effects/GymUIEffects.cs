using System.Numerics;
using Platform.Graphics;
using Platform.Injection;
using Platform.Scenes;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Gym.Currency;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Shell.Neighbours;

namespace Tarvolin.UI.Shell.Effects;

/// <summary>
/// Plays the currency effects on a canvas above everything: coins or gems burst in the middle of the screen and fly
/// to their counter on the top bar. Money is credited to the wallet when it is earned (at the call), gems by the
/// callers before they ask for the effect; only the counter waits for the coins (<see cref="CurrencyDisplayHolds"/>),
/// so a kill of the tweens, a quit or a save while they fly loses nothing.
/// </summary>
public sealed class GymUIEffects : Component
{
    public const string TWEEN_ID = "UI";
    public const string GEMS_KEY = "Gems";
    public const string MONEY_KEY = "Money";
    public const string MONEY_SEASON_KEY = "Money_{0}";
    public const string WIN_SOUND = "ui_win_resource";
    public const string COUNT_SOUND = "ui_count_resource";
    public const int SORT_ORDER = Tarvolin.UI.Shell.Layers.ScreenLayers.CURRENCY_EFFECTS;
    public const string SEASON_GYM_ID = "SEASON";

    private static readonly Color MONEY_COLOR = new(255, 196, 48);
    private static readonly Color GEMS_COLOR = new(70, 220, 150);
    private static readonly Color SEASON_MONEY_COLOR = new(110, 190, 255);

    private readonly Dictionary<string, CurrencyEffectGroup> _effects = new(StringComparer.Ordinal);
    private CurrencySystem? _currencySystem;
    private IShellGymReadings? _readings;
    private UiContext? _ui;
    private Canvas? _canvas;
    private UiElement? _layer;

    /// <summary>Where the counters are: the top bar, which knows its counters' places by effect key.</summary>
    public ICurrencyEffectTargets? targets { get; set; }

    /// <summary>The scene's top bar as the effects' targets (an authored reference).</summary>
    public TopBar.Header? header
    {
        get => targets as TopBar.Header;
        set => targets = value;
    }

    public CurrencyDisplayHolds Holds { get; private set; } = new();

    [Inject]
    public void Load(CurrencySystem? currencySystem, IShellGymReadings? readings, CurrencyDisplayHolds? holds, UiContext? ui)
    {
        _currencySystem = currencySystem;
        _readings = readings;
        if (holds is not null) Holds = holds;
        _ui = ui;
    }

    /// <summary>Builds the sets on first use (and the money set of a season begun since), then hides whatever still shows and gives every counter its whole amount.</summary>
    public void Initialize()
    {
        if (_effects.Count == 0) BuildSets();
        else if (SeasonMoneyKey() is { } seasonKey) GetGroup(seasonKey);
        foreach (var group in _effects.Values) group.Init();
        Holds.ReleaseAll();
    }

    /// <summary>The set of a key, or null; the current season's money set is built the first time it is asked for.</summary>
    public CurrencyEffectGroup? GetGroup(string key)
    {
        if (_effects.TryGetValue(key, out var group)) return group;
        // A season that starts after the first initialisation still gets its own coins.
        if (_effects.Count > 0 && SeasonMoneyKey() is { } seasonKey && key == seasonKey) return AddSet(seasonKey, SEASON_MONEY_COLOR);
        return null;
    }

    /// <summary>"Money_" + season id for the shown season gym, else "Money".</summary>
    public string GetMoneyEffectKey(string gymId) =>
        gymId == SEASON_GYM_ID && _readings is { } readings && readings.CanShowSeasonGym()
            ? string.Format(MONEY_SEASON_KEY, readings.SeasonId)
            : MONEY_KEY;

    /// <summary>Credits <paramref name="amount"/> to the gym now and flies it to its counter, which counts it in when the coins arrive.</summary>
    public void AddMoneyAnimated(double amount, Vector2 uiPosition, string gymId, float delay)
    {
        _currencySystem?.AddMoney(amount, gymId);
        Fly(GetMoneyEffectKey(gymId), Holds.HoldMoney(gymId, amount), uiPosition, delay);
    }

    /// <summary>Flies gems the caller has already credited; the gem counter shows them when they arrive.</summary>
    public void AddGemsAnimated(int amount, Vector2 uiPosition, float delay) =>
        Fly(GEMS_KEY, Holds.HoldGems(amount), uiPosition, delay);

    /// <summary>After <paramref name="delay"/>: the win sound and the burst of the gym's money set.</summary>
    public void ShowMoneyExplosion(string gymId, float delay)
    {
        if (_ui is null) return;
        _ui.Tweens.Sequence().SetId(TWEEN_ID).SetOwner(this)
            .AppendInterval(delay)
            .AppendCallback(() => Explode(GetMoneyEffectKey(gymId)));
    }

    public void ShowGemsExplosion() => Explode(GEMS_KEY);

    protected override void Awake()
    {
        _canvas = new Canvas("CurrencyEffects") { SortingLayerName = Tarvolin.UI.Shell.Layers.ScreenLayers.SORTING_LAYER, SortOrder = SORT_ORDER };
        _canvas.Scaler.Mode = CanvasScaleMode.Expand;
        SceneObject.AddComponent<SceneCanvas>().Canvas = _canvas;
        _layer = UiBuilder.Panel(_canvas, "Layer");
    }

    private void Fly(string key, CurrencyHold hold, Vector2 uiPosition, float delay)
    {
        var group = GetGroup(key);
        if (group is null || _ui is null)
        {
            Tarvolin.Debug.LogWarning("#Effects# No currency effect " + key + "; the counter shows the amount at once.");
            Holds.Release(hold);
            return;
        }
        var countingIn = false;
        var fly = group.AddCurrencyAnimated(uiPosition, delay, null, () =>
        {
            countingIn = true;
            Holds.CountIn(_ui.Tweens, hold);
        }, () => _ui.PlaySound(COUNT_SOUND));
        // A fly killed before its arrival (every tween killed, the scene ending) gives the counter its amount at once.
        fly.SetOwner(this).OnKill(() =>
        {
            if (!countingIn) Holds.Release(hold);
        });
    }

    private void Explode(string key)
    {
        var group = GetGroup(key);
        if (group is null)
        {
            Tarvolin.Debug.LogWarning("#Effects# No currency effect " + key + ".");
            return;
        }
        _ui?.PlaySound(WIN_SOUND);
        group.ShowCurrencyExplosion();
    }

    private void BuildSets()
    {
        if (_layer is null || _ui is null) return;
        AddSet(MONEY_KEY, MONEY_COLOR);
        AddSet(GEMS_KEY, GEMS_COLOR);
        if (SeasonMoneyKey() is { } seasonKey) AddSet(seasonKey, SEASON_MONEY_COLOR);
    }

    // The money set's key of the season now running, or null without one.
    private string? SeasonMoneyKey() =>
        _readings?.SeasonId is { Length: > 0 } season ? string.Format(MONEY_SEASON_KEY, season) : null;

    private CurrencyEffectGroup? AddSet(string key, Color color)
    {
        if (_layer is not { } layer || _ui is null) return null;
        var group = new CurrencyEffectGroup(_ui.Tweens, layer, key, color, () => TargetPoint(layer, key));
        _effects[key] = group;
        return group;
    }

    /// <summary>The counter's centre in the layer's coordinates, measured from the layer's centre (where the trail is anchored).</summary>
    private Vector2? TargetPoint(UiElement layer, string key)
    {
        if (targets?.GetEffectTarget(key) is not { } target) return null;
        var rect = target.ScreenRect;
        var layerRect = layer.ScreenRect;
        var point = layer.ScreenToLocalPoint(new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f));
        var centre = layer.ScreenToLocalPoint(new Vector2(layerRect.X + layerRect.Width * 0.5f, layerRect.Y + layerRect.Height * 0.5f));
        return point - centre;
    }
}
