namespace Tarvolin.Progression.Season;

/// <summary>One running season sale as its handler hands it to the home screen.</summary>
public sealed record SeasonSaleModel(string id, string inApp, int remainingTime);
