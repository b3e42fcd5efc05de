using Newtonsoft.Json;

namespace Tarvolin.Template;

/// <summary>A message's body: its text, the prizes it holds and free extra values.</summary>
public class BodyType
{
    public TextType text = new();
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public GachaPrizesModel[] loot = [];
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public Dictionary<string, string> extra = new();
}
