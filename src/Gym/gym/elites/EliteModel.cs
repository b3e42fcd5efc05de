using Newtonsoft.Json.Linq;

namespace Tarvolin.Gym.Elites;

/// <summary>
/// One hired elite athlete. The server owns its identity, attribute levels and training times (merged from its
/// records by <see cref="Apply"/>); the four training counters are the game's own and kept in the save file.
/// "Now" is the server's clock.
/// </summary>
public sealed class EliteModel
{
    public const string NO_TRAINING = "NONE";
    public const string ATTRIBUTE_NOT_TRAINING = NO_TRAINING;
    public const int TRAINING_DAILY_CAPACITY = 4;
    public const int TRAINING_DAILY_VIDEO_CAPACITY = 4;
    public const int REFILL_SECONDS = 86400;

    public enum EAttributes { STR = 0, AGI = 1, RES = 2, SPD = 3 }

    private readonly Func<EliteModel, bool> _isCompeting;
    private readonly Func<int> _now;

    /// <param name="isCompeting">Whether this athlete competes now (the competition's answer; never without one).</param>
    /// <param name="now">The server's clock in whole seconds.</param>
    public EliteModel(string id, Func<EliteModel, bool>? isCompeting = null, Func<int>? now = null)
    {
        this.id = id;
        _isCompeting = isCompeting ?? (static _ => false);
        _now = now ?? (static () => 0);
    }

    public string id;
    public bool hired;
    public int trainingStart;
    public int trainingEnd;

    /// <summary>The attribute in training; <see cref="NO_TRAINING"/> when none.</summary>
    public string attributeTraining = NO_TRAINING;

    /// <summary>Attribute name to level.</summary>
    public Dictionary<string, int> attributes = new();

    public int trainingAvailable = TRAINING_DAILY_CAPACITY;
    public int extraTrainingAvailable;
    public int extraTrainingVideosWatched;
    public int timeLastTrainingReset;

    public bool IsTraining => attributeTraining != NO_TRAINING;
    public bool IsCompeting => _isCompeting(this);
    public bool CouldTrain => !IsTraining && !IsCompeting && TotalTrainingsAvailable > 0;
    public bool CouldTrainWithoutVideo => !IsTraining && !IsCompeting && trainingAvailable > 0;
    public bool CouldWatchVideo => !IsTraining && !IsCompeting && extraTrainingVideosWatched < TRAINING_DAILY_VIDEO_CAPACITY;
    public bool CouldCompete => !IsTraining && !IsCompeting;
    public int TotalTrainingsAvailable => trainingAvailable + extraTrainingAvailable;

    public EAttributes AttributeTraining => Enum.TryParse<EAttributes>(attributeTraining, false, out var attribute) && Enum.IsDefined(attribute)
        && attributeTraining == attribute.ToString() ? attribute : EAttributes.STR;

    public string AttributeTrainingIcon => "icon_" + attributeTraining;

    public int GetTimeToEnd() => Math.Max(0, trainingEnd - _now());

    /// <summary>The share of the training still to run: 1 at its start, 0 at its end (0 for a training without length).</summary>
    public float GetTrainingProgress()
    {
        int length = trainingEnd - trainingStart;
        return length <= 0 ? 0f : GetTimeToEnd() / (float)length;
    }

    public int GetLevel(EAttributes attribute) => attributes.GetValueOrDefault(attribute.ToString());

    /// <summary>Uses one training: a daily one while any is left, else an extra one.</summary>
    public void DecrementVideosAvailable()
    {
        if (TotalTrainingsAvailable <= 0) return;
        if (trainingAvailable > 0) trainingAvailable--;
        else extraTrainingAvailable--;
    }

    /// <summary>A watched video: one more extra training, while videos may still be watched.</summary>
    public void IncrementVideosAvailable()
    {
        if (!CouldWatchVideo) return;
        extraTrainingAvailable++;
        extraTrainingVideosWatched++;
    }

    public bool ShouldResetTrainings() => (long)timeLastTrainingReset + REFILL_SECONDS < _now();

    public void ResetTrainings()
    {
        trainingAvailable = TRAINING_DAILY_CAPACITY;
        extraTrainingAvailable = 0;
        extraTrainingVideosWatched = 0;
        timeLastTrainingReset = _now();
    }

    /// <summary>
    /// Merges a server record: the members it carries replace the held ones. The four counters are the game's,
    /// so a record without them leaves the held (saved) counters as they are and the daily limit holds.
    /// </summary>
    public void Apply(JObject record)
    {
        if (record["hired"] is JValue { Type: JTokenType.Boolean } hiredValue) hired = (bool)hiredValue;
        trainingStart = Whole(record["trainingStart"]) ?? trainingStart;
        trainingEnd = Whole(record["trainingEnd"]) ?? trainingEnd;
        if (record["attributeTraining"] is JValue { Type: JTokenType.String } training) attributeTraining = (string)training!;
        if (record["attributes"] is JObject levels)
            foreach (var (name, level) in levels)
                if (Whole(level) is { } value) attributes[name] = value;
        trainingAvailable = Whole(record["trainingAvailable"]) ?? trainingAvailable;
        extraTrainingAvailable = Whole(record["extraTrainingAvailable"]) ?? extraTrainingAvailable;
        extraTrainingVideosWatched = Whole(record["extraTrainingVideosWatched"]) ?? extraTrainingVideosWatched;
        timeLastTrainingReset = Whole(record["timeLastTrainingReset"]) ?? timeLastTrainingReset;
    }

    /// <summary>Takes the saved counters, then refills them when the refill is due.</summary>
    public void Load(Save.EliteSaveModel saved)
    {
        trainingAvailable = saved.trainingAvailable;
        extraTrainingAvailable = saved.extraTrainingAvailable;
        extraTrainingVideosWatched = saved.extraTrainingVideosWatched;
        timeLastTrainingReset = saved.timeLastTrainingReset;
        if (ShouldResetTrainings()) ResetTrainings();
    }

    public Save.EliteSaveModel Save() => new()
    {
        trainingAvailable = trainingAvailable,
        extraTrainingAvailable = extraTrainingAvailable,
        extraTrainingVideosWatched = extraTrainingVideosWatched,
        timeLastTrainingReset = timeLastTrainingReset,
    };

    private static int? Whole(JToken? token) =>
        token is JValue { Type: JTokenType.Integer, Value: long value } && value is >= int.MinValue and <= int.MaxValue ? (int)value : null;
}
