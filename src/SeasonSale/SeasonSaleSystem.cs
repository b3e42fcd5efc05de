namespace SeasonSale;

/// <summary>
/// The yearly sales engine: reads the definitions, the stored purchases and the clock through its collaborators,
/// keeps the sales this player may be offered, and tells the listener when one is to be shown, refreshed or
/// hidden. It knows nothing of the game around it.
/// </summary>
public sealed class SeasonSaleSystem
{
    private readonly Action<string> _log;
    private readonly List<SeasonSaleModel> _sales = new();
    private ISeasonSaleTimeReader? _timeProvider;
    private ISeasonSaleStaticDataProvider? _staticDataProvider;
    private ISeasonSalePersistentDataProvider? _persistentDataProvider;
    private ISeasonSaleEventListener? _eventListener;
    private ISeasonSaleParametersChecker? _parametersChecker;
    private ISeasonSaleInAppValidator? _inAppValidator;

    /// <param name="log">Where the engine says what it skipped (a date that is not real in the year).</param>
    public SeasonSaleSystem(Action<string>? log = null) => _log = log ?? (static _ => { });

    /// <summary>The sales offered, in the definitions' order.</summary>
    public IReadOnlyList<SeasonSaleModel> Sales => _sales;

    public void Initialize(ISeasonSaleTimeReader timeProvider, ISeasonSaleStaticDataProvider staticDataProvider,
        ISeasonSalePersistentDataProvider persistentDataProvider, ISeasonSaleEventListener eventListener,
        ISeasonSaleParametersChecker parametersChecker, ISeasonSaleInAppValidator inAppValidator)
    {
        _timeProvider = timeProvider;
        _staticDataProvider = staticDataProvider;
        _persistentDataProvider = persistentDataProvider;
        _eventListener = eventListener;
        _parametersChecker = parametersChecker;
        _inAppValidator = inAppValidator;
        ReadOffers();
        SendInitialState();
    }

    /// <summary>
    /// Every offered sale against the clock, read once: a sale that became active is shown, a running one refreshed,
    /// one that ended or was bought hidden; one the player may no longer be offered is hidden and dropped until the
    /// next initialisation. The list is walked on a copy, so dropping a sale never skips the next one.
    /// </summary>
    public void Refresh()
    {
        if (_timeProvider is null || _eventListener is null || _parametersChecker is null) return;
        var now = _timeProvider.GetCurrentTimestamp();
        foreach (var sale in _sales.ToArray())
        {
            var wasActive = sale.isActive;
            sale.SetSaleState(now);
            if (!sale.isActive)
            {
                if (wasActive) _eventListener.OnSeasonSaleHide(sale);
                continue;
            }
            if (!_parametersChecker.IsSaleAvailableForUser(sale.excludeParameters))
            {
                if (wasActive) _eventListener.OnSeasonSaleHide(sale);
                _sales.Remove(sale);
            }
            else if (wasActive) _eventListener.OnSeasonSaleRefresh(sale);
            else _eventListener.OnSeasonSaleShow(sale);
        }
    }

    /// <summary>Stamps every offered sale of this pack with the time now and stores its record.</summary>
    public void Purchased(string inAppId)
    {
        if (_timeProvider is null || _persistentDataProvider is null) return;
        var now = _timeProvider.GetCurrentTimestamp();
        foreach (var sale in _sales)
        {
            if (sale.InApp != inAppId) continue;
            sale.SetPurchasedTimestmap(now);
            _persistentDataProvider.Save(sale.GetPersistentModel());
        }
    }

    private void ReadOffers()
    {
        _sales.Clear();
        var now = SeasonSaleWindow.FromTimestamp(_timeProvider!.GetCurrentTimestamp());
        foreach (var definition in _staticDataProvider!.GetSeasonSaleStaticModelList())
        {
            var stored = _persistentDataProvider!.Load(definition.id);
            if (SeasonSaleWindow.Find(definition, now) is not { } window)
            {
                _log("Season sale " + definition.id + " skipped: " + definition.sale_begin_day + "/" + definition.sale_begin_month
                    + " is no date in " + now.Year);
                continue;
            }
            if (!_inAppValidator!.IsInAppValid(definition.in_app)) continue;
            var parameters = definition.exclude_parameters ?? new List<string>();
            if (!_parametersChecker!.IsSaleAvailableForUser(parameters)) continue;
            _sales.Add(new SeasonSaleModel(definition.id, definition.in_app, definition.repeatable, SeasonSaleWindow.ToTimestamp(window.Start),
                SeasonSaleWindow.ToTimestamp(window.End), stored.lastPurchaseTimestamp, parameters.ToArray()));
        }
    }

    private void SendInitialState()
    {
        var now = _timeProvider!.GetCurrentTimestamp();
        if (_sales.Count == 0)
        {
            _eventListener!.OnSeasonSaleHide(SeasonSaleModel.Empty());
            return;
        }
        foreach (var sale in _sales)
        {
            sale.SetSaleState(now);
            if (sale.isActive) _eventListener!.OnSeasonSaleShow(sale);
            else _eventListener!.OnSeasonSaleHide(sale);
        }
    }
}
