namespace Tarvolin.Gym.Season;

/// <summary>One calendar decoration's window, in seconds since 1970 on the server clock's scale.</summary>
public sealed record SeasonCosmeticModel(string id, int startTime, int endTime);
