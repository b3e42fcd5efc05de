using BuildingRules;
using Tarvolin.Template;

namespace Tarvolin.Engines.Buildings;

/// <summary>
/// Prices a chest's waiting time in premium currency with the building engine's resources
/// warehouse (the pseudo-resource "time"), after loading the static resource definitions as the
/// user's premium conversion does.
/// </summary>
public sealed class BuildingsChestPricing : IChestPricing
{
    private const string TIME = "time";

    private readonly BuildingsController _engine;
    private readonly BuildingsPremiumPricing _definitions;

    public BuildingsChestPricing(BuildingsController engine, Tarvolin.Core.Data.IGameStaticModel staticData)
    {
        _engine = engine;
        _definitions = new BuildingsPremiumPricing(engine, staticData);
    }

    public string PremiumResourceId
    {
        get
        {
            _definitions.LoadDefinitions();
            return _engine.resources.GetPremiumId();
        }
    }

    public int PriceOfSeconds(int seconds)
    {
        _definitions.LoadDefinitions();
        if (seconds < 0 || _engine.resources.GetDefinition(TIME) is null)
            return 0;
        return _engine.resources.CalculateConversionToPremium(TIME, seconds);
    }
}
