using BuildingRules;
using Newtonsoft.Json.Linq;
using Tarvolin.Core.Bundles;
using Tarvolin.Core.Json;
using Tarvolin.Template;
using Tarvolin.Core.Analytics;
using Tarvolin.Core.Data;

namespace Tarvolin.Template.Data;

/// <summary>
/// The static model closed over the core's and the template's definitions; the records that belong
/// to features not built yet (resources) are kept as JSON objects until
/// those features close the model over their classes (the game's own static model does).
/// </summary>
public class CoreGameStaticModel : GameStaticModel<InAppStaticModel, InGameStaticModel, JObject, CharacterStaticModel, LevelingStaticModel, ItemStaticModel,
    BuildingStaticModel, InventoryStaticModel, ConfigurationStaticModel, GachaSpinStaticModel, BundleModel, ArenaStaticModel, QuestStaticModel, QuestGroupStaticModel>, ITemplateStaticModel, IBundleCatalog,
    ICoreStaticRecords
{
    public CoreGameStaticModel(IJsonSystem jsonSystem, IStaticDataDigest digest, IAnalyticsProvider analyticsProvider,
        ITextPreferences preferences, IBuiltInTexts builtInTexts, IGameDataCache cache)
        : base(jsonSystem, digest, analyticsProvider, preferences, builtInTexts, cache)
    {
    }

    public IEnumerable<InAppStaticModel> InAppRecords => inApps.Values;

    public ConfigurationStaticModel? GetCoreConfiguration() => GetConfiguration();
}
