using Tarvolin.Gym.Configuration;

namespace Tarvolin.Gym.Save;

/// <summary>When the running season started (server seconds; 0 without season): a season save older than that is stale.</summary>
public interface ISeasonStart
{
    int GetSeasonStartTimestamp();
}

/// <summary>The season start the player's dynamic data carries ("season" "startTime").</summary>
public sealed class DynamicSeasonStart(GymGameDynamicModel dynamicModel) : ISeasonStart
{
    public int GetSeasonStartTimestamp() => dynamicModel.GetSeason().startTimestamp;
}
