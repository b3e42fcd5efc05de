using Newtonsoft.Json.Linq;
using Tarvolin.Core.Json;
using Tarvolin.Services.Analytics;

namespace Tarvolin.Core.Data;

/// <summary>
/// The static model closed over the core's own records; the records that belong to other features
/// (resources, characters, buildings, quests...) are kept as JSON objects until those features
/// close the model over their classes (the game's own static model does).
/// </summary>
public class CoreGameStaticModel : GameStaticModel<InAppStaticModel, InGameStaticModel, JObject, JObject, JObject, JObject, JObject, JObject,
    ConfigurationStaticModel, JObject, JObject, JObject, JObject, JObject>, ICoreStaticRecords
{
    public CoreGameStaticModel(IJsonSystem jsonSystem, IStaticDataDigest digest, IAnalyticsProvider analyticsProvider,
        ITextPreferences preferences, IBuiltInTexts builtInTexts, IGameDataCache cache)
        : base(jsonSystem, digest, analyticsProvider, preferences, builtInTexts, cache)
    {
    }

    public IEnumerable<InAppStaticModel> InAppRecords => inApps.Values;

    public ConfigurationStaticModel? GetCoreConfiguration() => GetConfiguration();
}
