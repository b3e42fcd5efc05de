namespace Tarvolin.Progression.Statues;

/// <summary>The owned statues, as the home screen lists their running boosts.</summary>
public interface IStatueBoosts
{
    /// <summary>Statue id to its model, in the order the statues were gained.</summary>
    IReadOnlyDictionary<string, StatueModel> Statues { get; }
}
