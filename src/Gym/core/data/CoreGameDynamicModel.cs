using Newtonsoft.Json.Linq;
using Tarvolin.Core.Json;

namespace Tarvolin.Core.Data;

/// <summary>The dynamic model with every record kept as a JSON object, until the features close it over their classes.</summary>
public class CoreGameDynamicModel : GameDynamicModel<JObject, JObject, JObject, JObject, JObject, JObject, JObject, JObject, JObject, JObject,
    JObject, JObject, JObject, JObject>
{
    public CoreGameDynamicModel(IJsonSystem jsonSystem) : base(jsonSystem)
    {
    }
}
