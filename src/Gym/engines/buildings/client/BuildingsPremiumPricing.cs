using BuildingRules;
using Tarvolin.Core.Data;
using Tarvolin.Server;

namespace Tarvolin.Engines.Buildings;

/// <summary>
/// Prices the user's premium conversion with the building engine's resources warehouse, which it
/// loads with the resource definitions of the static game data, as the building system loads the
/// engine at start. The static data is filled by the login (and again by a game-data refresh) after
/// the container is made, so the definitions are loaded again whenever the static table has changed.
/// A load resets the warehouse's amounts of those resources to their initial values, as the engine's
/// own load does; the building client copies the user's amounts in before every operation anyway.
/// <para>
/// Only amounts that can really be bought get a price; the others price at <see cref="NOT_FOR_SALE"/>
/// and the conversion is refused: an amount of zero or less, "none", a resource without a definition,
/// the premium currency itself, a resource without a conversion table (which the warehouse would
/// price at 0, handing it out for free), a price of 0 (a stepped table below its first threshold, free
/// as well) and a negative price (which would pay the user for buying).
/// The reference server prices with the same rules.
/// </para>
/// </summary>
public sealed class BuildingsPremiumPricing : IPremiumResourcePricing
{
    /// <summary>The price of an amount that cannot be bought with premium currency.</summary>
    public const int NOT_FOR_SALE = -1;

    private const string LOG_TAG = "#Buildings# ";

    private readonly ResourcesWarehouse _warehouse;
    private readonly IGameStaticModel _staticData;
    // The static resource table as last loaded; null before the first load.
    private string? _loadedTable;

    public BuildingsPremiumPricing(BuildingsController engine, IGameStaticModel staticData)
    {
        _warehouse = engine.resources;
        _staticData = staticData;
    }

    /// <summary>The warehouse's premium price of the amount, or <see cref="NOT_FOR_SALE"/> (logged) when it cannot be bought.</summary>
    public int GetPremiumForResource(string resourceName, int amount)
    {
        if (amount <= 0 || string.IsNullOrEmpty(resourceName) || resourceName == BuildingsController.NONE)
            return NotForSale(resourceName, "an amount of " + amount);
        LoadDefinitions();
        var definition = _warehouse.GetDefinition(resourceName);
        if (definition == null)
            return NotForSale(resourceName, "no definition");
        if (definition.premium)
            return NotForSale(resourceName, "it is the premium currency");
        if (definition.premium_conversion_range is not { Length: > 0 } || definition.premium_conversion_value is not { Length: > 0 })
            return NotForSale(resourceName, "no conversion table");
        int price = _warehouse.CalculateConversionToPremium(resourceName, amount);
        if (price == 0)
            return NotForSale(resourceName, "a price of 0 for " + amount + " (below its first threshold)");
        return price < 0 ? NotForSale(resourceName, "a negative price in its table") : price;
    }

    /// <summary>Loads the static resource definitions into the warehouse unless that very table is loaded already.</summary>
    internal void LoadDefinitions()
    {
        string table = _staticData.GetSerializedResourceData();
        if (table == _loadedTable)
            return;
        // A broken table is remembered too, so that it is reported once and the previous definitions stay.
        _loadedTable = table;
        if (ResourceDefinitionTable.Read(table) is { } definitions)
            _warehouse.InitWithArray(definitions);
    }

    private static int NotForSale(string resourceName, string reason)
    {
        Debug.LogWarning(LOG_TAG + "Resource " + resourceName + " cannot be bought with premium currency: " + reason);
        return NOT_FOR_SALE;
    }
}
