namespace Tarvolin.Progression.Elites;

/// <summary>A scene without elite athletes: none hired, none to hire or train.</summary>
public sealed class NoEliteHiring : IEliteHiring
{
    public int GetEliteHiredCount() => 0;
    public bool CanHire(string eliteId) => false;
    public bool CanTrain(string eliteId) => false;
}
