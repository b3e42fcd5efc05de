namespace SeasonSale;

/// <summary>The clock: seconds since 1970 UTC.</summary>
public interface ISeasonSaleTimeReader
{
    int GetCurrentTimestamp();
}

/// <summary>The sale definitions, in the order they are offered.</summary>
public interface ISeasonSaleStaticDataProvider
{
    List<SeasonSaleStaticModel> GetSeasonSaleStaticModelList();
}

/// <summary>The stored purchases: a record for every id (a new one when none is stored), and the record to keep.</summary>
public interface ISeasonSalePersistentDataProvider
{
    SeasonSalePersistentModel Load(string id);

    void Save(SeasonSalePersistentModel model);
}

/// <summary>Told when a sale is to be shown, refreshed (its remaining time) or hidden.</summary>
public interface ISeasonSaleEventListener
{
    void OnSeasonSaleShow(SeasonSaleModel sale);

    void OnSeasonSaleHide(SeasonSaleModel sale);

    void OnSeasonSaleRefresh(SeasonSaleModel sale);
}

/// <summary>Whether this player may be offered a sale with these parameters.</summary>
public interface ISeasonSaleParametersChecker
{
    bool IsSaleAvailableForUser(IReadOnlyList<string> parameters);
}

/// <summary>Whether a pack may be sold at all.</summary>
public interface ISeasonSaleInAppValidator
{
    bool IsInAppValid(string? inAppId);
}
