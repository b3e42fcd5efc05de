using SeasonSale;

namespace Tarvolin.Progression.SeasonSales;

/// <summary>
/// The game as the sale engine reads it: the definitions in the static data's order, the save's purchase map (a
/// new record for a sale never bought; a stored one handed back to the save at once), the server clock, the
/// packs of the static data, the player check and the button's handler.
/// </summary>
public sealed class SeasonSaleEngineBridge : ISeasonSaleTimeReader, ISeasonSaleStaticDataProvider, ISeasonSalePersistentDataProvider,
    ISeasonSaleEventListener, ISeasonSaleParametersChecker, ISeasonSaleInAppValidator
{
    private readonly IGameSeasonSaleStaticDataReader _staticData;
    private readonly IGameSeasonSalePersistentDataController _persistent;
    private readonly IGameSeasonSaleInAppStaticDataReader _inApps;
    private readonly IGameSeasonSaleParametersChecker _parameters;
    private readonly IGameSeasonSaleEventListener _listener;
    private readonly Func<int> _now;
    private readonly List<SeasonSaleStaticModel> _definitions = new();
    private Dictionary<string, SeasonSalePersistentModel> _stored = new();
    private HashSet<string> _validInApps = new();

    public SeasonSaleEngineBridge(IGameSeasonSaleStaticDataReader staticData, IGameSeasonSalePersistentDataController persistent,
        IGameSeasonSaleInAppStaticDataReader inApps, IGameSeasonSaleParametersChecker parameters, IGameSeasonSaleEventListener listener, Func<int> now)
    {
        _staticData = staticData;
        _persistent = persistent;
        _inApps = inApps;
        _parameters = parameters;
        _listener = listener;
        _now = now;
    }

    /// <summary>Takes the definitions, the save's purchases (filled by the loaded save) and the packs.</summary>
    public void Initialize()
    {
        _definitions.Clear();
        _definitions.AddRange(_staticData.GetStaticSeasonSales().Values);
        _stored = _persistent.GetPersistentSeasonSales();
        _validInApps = _inApps.GetInApps().ToHashSet(StringComparer.Ordinal);
    }

    public int GetCurrentTimestamp() => _now();

    public List<SeasonSaleStaticModel> GetSeasonSaleStaticModelList() => _definitions;

    public SeasonSalePersistentModel Load(string id) => _stored.GetValueOrDefault(id) ?? new SeasonSalePersistentModel { id = id };

    public void Save(SeasonSalePersistentModel model)
    {
        _stored[model.id] = model;
        _persistent.SavePersistentSeasonSales(_stored);
    }

    public void OnSeasonSaleShow(SeasonSaleModel sale) => _listener.OnSeasonSaleShow(sale);

    public void OnSeasonSaleHide(SeasonSaleModel sale) => _listener.OnSeasonSaleHide(sale);

    public void OnSeasonSaleRefresh(SeasonSaleModel sale) => _listener.OnSeasonSaleRefresh(sale);

    public bool IsSaleAvailableForUser(IReadOnlyList<string> parameters) => _parameters.IsSaleAvailableForUser(parameters);

    public bool IsInAppValid(string? inAppId) => inAppId is not null && _validInApps.Contains(inAppId);
}
