using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Diagnostics;
using Platform.Storage;
using Tarvolin.Frameworks.Achievements.Model;
using Tarvolin.Services.SignIn;
using Tarvolin.Services.Timing;

namespace Tarvolin.Services.Achievements;

/// <summary>
/// The desktop stand-in of the platform's achievement service. The user's unlocks and progress live in
/// this install's "achievements/achievements.json" of the data folder; the service answers only a
/// signed-in user (the sign-in stand-in), later on the main loop, and each answer takes the next queued
/// outcome (success when none is queued), so tests reach the platform's failures. An incremental
/// achievement counts <see cref="DEFAULT_STEPS"/> steps unless its total is given, and unlocks at it.
/// </summary>
public sealed class LocalAchievementPlatform : IPlatformAchievements
{
    public const string FILE = "achievements/achievements.json";
    public const int DEFAULT_STEPS = 100;

    private readonly IAuthenticationSystem _signIn;
    private readonly IDelayedCalls _delayedCalls;
    private readonly string _path;
    private readonly IReadOnlyDictionary<string, int> _totalSteps;
    private readonly Queue<bool> _outcomes = new();
    private readonly Dictionary<string, Progress> _progress;

    private sealed class Progress
    {
        public int steps;
        public double percent;
        public bool completed;
    }

    public LocalAchievementPlatform(IAuthenticationSystem signIn, IDelayedCalls delayedCalls, string dataFolder, IReadOnlyDictionary<string, int>? totalSteps = null)
    {
        _signIn = signIn;
        _delayedCalls = delayedCalls;
        _path = Path.Combine(dataFolder, FILE);
        _totalSteps = totalSteps ?? new Dictionary<string, int>();
        _progress = Read();
    }

    public bool IsSignedIn => _signIn.IsAuthenticated();

    /// <summary>The outcome of the next answer (loads included); without one, answers succeed.</summary>
    public void Enqueue(bool succeeds) => _outcomes.Enqueue(succeeds);

    /// <summary>How many progress reports and increments reached the service.</summary>
    public int Requests { get; private set; }

    public void LoadAchievements(Action<IReadOnlyList<PlatformAchievement>?> onLoaded) => Answer(succeeded => onLoaded(succeeded
        ? _progress.Select(entry => new PlatformAchievement(entry.Key, entry.Value.completed, entry.Value.percent)).ToList()
        : null));

    public void ReportProgress(string nativeId, double percentCompleted, Action<bool> onReported)
    {
        Requests++;
        Answer(succeeded =>
        {
            if (succeeded)
            {
                // The service keeps the highest percentage reported; 100 unlocks.
                Progress progress = Of(nativeId);
                progress.percent = Math.Clamp(Math.Max(progress.percent, percentCompleted), 0, 100);
                progress.completed |= progress.percent >= 100;
                Save();
            }
            onReported(succeeded);
        });
    }

    public void IncrementAchievement(string nativeId, int steps, Action<bool> onIncremented)
    {
        Requests++;
        Answer(succeeded =>
        {
            if (succeeded && steps > 0)
            {
                Progress progress = Of(nativeId);
                int total = _totalSteps.TryGetValue(nativeId, out int given) && given > 0 ? given : DEFAULT_STEPS;
                progress.steps = Math.Min(total, progress.steps + steps);
                progress.percent = Math.Max(progress.percent, 100.0 * progress.steps / total);
                progress.completed |= progress.steps >= total;
                Save();
            }
            onIncremented(succeeded);
        });
    }

    // A signed-out user is answered with a failure, as the platform refuses him.
    private void Answer(Action<bool> answer)
    {
        bool succeeds = (_outcomes.Count == 0 || _outcomes.Dequeue()) && IsSignedIn;
        _delayedCalls.After(0f, () => answer(succeeds));
    }

    private Progress Of(string nativeId)
    {
        if (!_progress.TryGetValue(nativeId, out Progress? progress))
            _progress[nativeId] = progress = new Progress();
        return progress;
    }

    private void Save()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        if (!AtomicFile.WriteAllText(_path, JsonConvert.SerializeObject(_progress, Formatting.Indented)))
            EngineLog.LogWarning("#Achievements# the achievements could not be written to " + _path);
    }

    /// <summary>The stored progress; an unreadable store counts as none and is left as it is (logged).</summary>
    private Dictionary<string, Progress> Read()
    {
        try
        {
            if (!File.Exists(_path))
                return new Dictionary<string, Progress>();
            return JObject.Parse(File.ReadAllText(_path)).ToObject<Dictionary<string, Progress>>() ?? new Dictionary<string, Progress>();
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            EngineLog.LogWarning("#Achievements# the stored achievements could not be read: " + exception.Message);
            return new Dictionary<string, Progress>();
        }
    }
}
