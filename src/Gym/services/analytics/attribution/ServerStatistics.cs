using Tarvolin.Template.Data;

namespace Tarvolin.Services.Analytics.Attribution;

/// <summary>Reads a server statistic (the dynamic model is read at each look-up: it reports to the analytics itself) of the player by name: its "value", or a default when it is missing or not a number.</summary>
public sealed class ServerStatistics(Func<CoreGameDynamicModel> dynamicModel)
{
    public const string NUM_SESSIONS = "NUM_SESSIONS";

    public double Get(string name, double defaultValue = 0d)
    {
        if (!dynamicModel().statistics.TryGetValue(name, out var record) || record is null) return defaultValue;
        var value = record.GetOtherMember("value");
        return value is { Type: Newtonsoft.Json.Linq.JTokenType.Integer or Newtonsoft.Json.Linq.JTokenType.Float } ? (double)value : defaultValue;
    }

    /// <summary>Whether the statistic exists at all.</summary>
    public bool Has(string name) => dynamicModel().statistics.ContainsKey(name);
}
