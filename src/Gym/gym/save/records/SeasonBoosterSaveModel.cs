namespace Tarvolin.Gym.Save;

/// <summary>An active season booster; its map key equals <see cref="id"/>.</summary>
public sealed class SeasonBoosterSaveModel
{
    public string id = "";
    public int endTimestamp;
}
