/*
 * Stands in for what the sale engine depends on, with plain members that a test can set. Start
 * hands this one object to Initialize six times, once per interface, so definitions are added
 * through Sale beforehand. A test then moves Now and calls Engine.Refresh or Engine.Purchased.
 * Events keeps what the engine sent, in order, and Stored keeps the purchases by sale id.
 */
namespace SeasonSale.Tests;

/// <summary>The engine's six collaborators as one fixture the test sets: a clock, definitions, purchases, checks and the events heard.</summary>
public sealed class SaleRig : ISeasonSaleTimeReader, ISeasonSaleStaticDataProvider, ISeasonSalePersistentDataProvider, ISeasonSaleEventListener,
    ISeasonSaleParametersChecker, ISeasonSaleInAppValidator
{
    public int Now { get; set; }
    public List<SeasonSaleStaticModel> Definitions { get; } = new();
    public Dictionary<string, SeasonSalePersistentModel> Stored { get; } = new();
    public HashSet<string> ValidInApps { get; } = new() { "pack" };
    /// <summary>
    /// Lets any user pass by default. It is read at each check, so a test can replace it after
    /// Start.
    /// </summary>
    public Func<IReadOnlyList<string>, bool> UserCheck { get; set; } = _ => true;
    public List<string> Events { get; } = new();
    public List<string> Logged { get; } = new();
    public SeasonSaleSystem Engine { get; }

    public SaleRig() => Engine = new SeasonSaleSystem(Logged.Add);

    public static int At(int year, int month, int day, int hour = 0) =>
        SeasonSaleWindow.ToTimestamp(new DateTime(year, month, day, hour, 0, 0, DateTimeKind.Utc));

    /// <summary>
    /// Adds a definition whose length is in hours, and returns the rig so that calls can be
    /// chained.
    /// </summary>
    public SaleRig Sale(string id, int day, int month, int hours, bool repeatable = false, string inApp = "pack")
    {
        Definitions.Add(new SeasonSaleStaticModel
        {
            id = id, in_app = inApp, repeatable = repeatable, sale_begin_day = day, sale_begin_month = month, sale_duration = hours,
            exclude_parameters = new List<string> { "ADS_DISABLE", "GOLDEN_STATUE" },
        });
        return this;
    }

    public void Start() => Engine.Initialize(this, this, this, this, this, this);

    public int GetCurrentTimestamp() => Now;
    public List<SeasonSaleStaticModel> GetSeasonSaleStaticModelList() => Definitions;
    /// <summary>
    /// A sale without a stored model gets a new one holding just its id; loading does not add it to
    /// Stored.
    /// </summary>
    public SeasonSalePersistentModel Load(string id) => Stored.GetValueOrDefault(id) ?? new SeasonSalePersistentModel { id = id };
    public void Save(SeasonSalePersistentModel model) => Stored[model.id] = model;
    public void OnSeasonSaleShow(SeasonSaleModel sale) => Events.Add("show " + sale.ID);
    public void OnSeasonSaleHide(SeasonSaleModel sale) => Events.Add("hide " + sale.ID);
    public void OnSeasonSaleRefresh(SeasonSaleModel sale) => Events.Add("refresh " + sale.ID + " " + sale.remainingTime);
    public bool IsSaleAvailableForUser(IReadOnlyList<string> parameters) => UserCheck(parameters);
    /// <summary>
    /// A null id is refused before the lookup.
    /// </summary>
    public bool IsInAppValid(string? inAppId) => inAppId is not null && ValidInApps.Contains(inAppId);
}
