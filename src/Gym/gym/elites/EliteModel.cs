namespace Tarvolin.Gym.Elites;

/// <summary>One hired elite athlete: its attributes and what it is doing (training, competing).</summary>
public sealed class EliteModel
{
    public const string NO_TRAINING = "NONE";

    public enum EAttributes { STR = 0, AGI = 1, RES = 2, SPD = 3 }

    private readonly Func<EliteModel, bool> _isCompeting;

    /// <param name="isCompeting">Whether this athlete competes now (the competition's answer; never without one).</param>
    public EliteModel(string id, Func<EliteModel, bool>? isCompeting = null)
    {
        this.id = id;
        _isCompeting = isCompeting ?? (static _ => false);
    }

    public string id;

    /// <summary>Attribute name to level.</summary>
    public Dictionary<string, int> attributes = new();

    /// <summary>The attribute in training; <see cref="NO_TRAINING"/> when none.</summary>
    public string attributeTraining = NO_TRAINING;

    public bool IsTraining => attributeTraining != NO_TRAINING;

    public bool IsCompeting => _isCompeting(this);
}
