using Newtonsoft.Json.Linq;

namespace GameServer.Competitions;

/// <summary>
/// The athletes of one competition and their ranking. An athlete's score is the sum over the four attributes of
/// the competition's weight ("str", "agi", "spd", "res") times its level. Beside the real entrants the field holds
/// <see cref="CompetitionSchedule.SimulatedEntrants"/> simulated athletes whose levels (1 to
/// <see cref="SIMULATED_MAX_LEVEL"/> each) are drawn from a random source seeded by the competition's id and start,
/// so every player of a competition meets the same ones. A tie ranks the player ahead.
/// </summary>
public sealed class CompetitionField
{
    public const int SIMULATED_MAX_LEVEL = 8;
    public static readonly (string Attribute, string Weight)[] ATTRIBUTES = [("STR", "str"), ("AGI", "agi"), ("RES", "res"), ("SPD", "spd")];

    private readonly JObject _definition;
    private readonly List<double> _simulatedScores = new();

    public CompetitionField(JObject definition, ScheduledCompetition competition, int simulatedEntrants)
    {
        _definition = definition;
        var random = new Random(Seed(competition.StaticId, competition.StartTime));
        for (int i = 0; i < simulatedEntrants; i++)
            _simulatedScores.Add(Score(_ => random.Next(1, SIMULATED_MAX_LEVEL + 1)));
    }

    public IReadOnlyList<double> SimulatedScores => _simulatedScores;

    /// <summary>The score of an athlete whose attribute levels <paramref name="level"/> gives.</summary>
    public double Score(Func<string, int> level) =>
        ATTRIBUTES.Sum(pair => Weight(pair.Weight) * level(pair.Attribute));

    /// <summary>The position (1 = first) of a score among the other real scores and the simulated ones.</summary>
    public int Position(double score, IEnumerable<double> otherRealScores) =>
        1 + otherRealScores.Count(other => other > score) + _simulatedScores.Count(other => other > score);

    /// <summary>
    /// The tier (0 = best) of a position: the first tier whose percentage the position's share of the field
    /// (position / count × 100) does not exceed; -1 beyond every tier.
    /// </summary>
    public static int Tier(int position, int count, IReadOnlyList<int> tierPercents)
    {
        if (count <= 0) return -1;
        double percent = position * 100.0 / count;
        for (int i = 0; i < tierPercents.Count; i++)
            if (percent <= tierPercents[i]) return i;
        return -1;
    }

    private double Weight(string key) => _definition[key]?.Type is JTokenType.Float or JTokenType.Integer ? (double)_definition[key]! : 0;

    // A stable hash (string.GetHashCode differs per process), so a restart meets the same field.
    private static int Seed(string staticId, int start)
    {
        unchecked
        {
            uint hash = 2166136261;
            foreach (char c in staticId + ":" + start)
                hash = (hash ^ c) * 16777619;
            return (int)hash;
        }
    }
}
