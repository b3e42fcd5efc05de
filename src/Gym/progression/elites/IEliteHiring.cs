namespace Tarvolin.Progression.Elites;

/// <summary>What the home screen's elite button asks of the elite athletes.</summary>
public interface IEliteHiring
{
    /// <summary>The number of hired athletes.</summary>
    int GetEliteHiredCount();

    /// <summary>The athlete is not yet hired and its price is affordable with the main gym's money.</summary>
    bool CanHire(string eliteId);

    /// <summary>The athlete is hired and could start a training now.</summary>
    bool CanTrain(string eliteId);
}
