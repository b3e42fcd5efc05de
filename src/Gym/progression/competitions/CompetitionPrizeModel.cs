namespace Tarvolin.Progression.Competitions;

/// <summary>The prize of one tier: gems, a competition booster for a time, and a trophy (empty ids when none).</summary>
public sealed record CompetitionPrizeModel(int gems, string boosterID, int boosterDuration, string trophyID);
