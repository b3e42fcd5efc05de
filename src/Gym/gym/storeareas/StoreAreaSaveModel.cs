namespace Tarvolin.Gym.StoreAreas;

/// <summary>A slot area's saved form.</summary>
public sealed class StoreAreaSaveModel
{
    public string templateId = "";
    public int level;
}
