namespace Tarvolin.Progression.Statues;

/// <summary>Stands in for the statues until they are built: none is owned.</summary>
public sealed class NoStatueBoosts : IStatueBoosts
{
    public IReadOnlyDictionary<string, StatueModel> Statues { get; } = new Dictionary<string, StatueModel>();
}
