using Gym.Tests.Gym.Support;
using Platform.Mathematics;
using Platform.Storage;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Save;

namespace Gym.Tests.Gym.Save;

/// <summary>The save system over the built-in bundle and a temporary data folder (deleted on dispose), with a recording server copy.</summary>
public sealed class SaveFixture : IDisposable
{
    /// <param name="folder">An existing data folder (a restart over the first fixture's save); a new one when null.</param>
    public SaveFixture(string? seasonId = null, string? folder = null)
    {
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "gym-save-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Data = GymBundle.Load();
        Json = new FullTypeJsonSystem(new SaveTypeBinder());
        Reader = new SaveTextReader(Json, Data);
        Records = new SaveRecordFactory(Data, Data);
        Preferences = new PreferencesStore(Path.Combine(Folder, "prefs.json"));
        Currency = new CurrencySystem(Data);
        Season = new FixedSeason(seasonId);
        var goals = new ProgressGoalsUtils(Preferences);
        var neighbours = new NeighbourSaveRecords();
        Goals = goals;
        Loader = new GymSaveLoader(Data, new GeneratorModelFactory(new IncomeBonuses(Data)), Currency, Season, Season, Records,
            neighbours, goals, new RandomSource(7));
        Writer = new GymSaveWriter(Currency, neighbours);
        Server = new RecordingServerCopy();
        Bus = new MessageBus();
        System = NewSaveSystem();
    }

    public string Folder { get; }
    public GymGameStaticModel Data { get; }
    public FullTypeJsonSystem Json { get; }
    public SaveTextReader Reader { get; }
    public SaveRecordFactory Records { get; }
    public PreferencesStore Preferences { get; }
    public CurrencySystem Currency { get; }
    public FixedSeason Season { get; }
    public ProgressGoalsUtils Goals { get; }
    public GymSaveLoader Loader { get; }
    public GymSaveWriter Writer { get; }
    public RecordingServerCopy Server { get; }
    public MessageBus Bus { get; }
    public SaveSystem System { get; private set; }
    public SaveFile File => new(Folder, SaveSystem.SAVE_DATA_NAME);

    /// <summary>A fresh save system over the same folder, as after a restart.</summary>
    public SaveSystem NewSaveSystem() => System = new SaveSystem(File, Reader, Json, Records, Server, Bus, staticModel: Data);

    /// <summary>A new game's root with some progress: money, a second zone, a statistic.</summary>
    public GymGeneralSaveModel PlayedRoot(int timestamp)
    {
        var root = Records.CreateNewGame();
        root.timestamp = timestamp;
        root.currencyModel.money["MAIN"] = 1234.5;
        root.gymModels["MAIN"].generatorModels["BENCHPRESS"].level = 3;
        ((Tarvolin.Gym.Generators.ZoneSaveModel)root.gymModels["MAIN"].generatorModels["RUNNING"]).exercisesBought = 2;
        root.statistics["BUILD_BENCHPRESS"] = 1;
        return root;
    }

    public void Dispose()
    {
        try { Directory.Delete(Folder, true); }
        catch (IOException) { }
    }

    /// <summary>A season system that runs the given season (none when null).</summary>
    public sealed class FixedSeason(string? seasonId) : ISeasonSystem, ISeasonStart
    {
        public int StartTimestamp { get; set; }
        public int GetSeasonStartTimestamp() => StartTimestamp;
        public string? Id { get; set; } = seasonId;
        public void Init() { }
        public bool IsSeasonAvailable() => Id is not null;
        public bool CanShowSeasonGym(int mainGymEvolution, bool mainGymReadyToEvolve) => Id is not null && mainGymEvolution >= 2 && !mainGymReadyToEvolve;
        public string? GetSeasonID() => Id;
        public float GetPrestigeFactor() => Id is null ? 0f : 0.1f;
        public double GetMinMultiplier() => Id is null ? 0d : 0.5d;
        public string GetResourcesFolder(string gymId) => "Gym";
    }

    /// <summary>Counts the server sends instead of making calls.</summary>
    public sealed class RecordingServerCopy : ISaveServerCopy
    {
        public List<string> Sent { get; } = new();
        public List<string> Tried { get; } = new();
        public void ResetAttempt() { }
        public void MarkUserHasServerCopy() { }
        public void TrySaveInServer(string text) => Tried.Add(text);
        public void SaveInServer(string text) => Sent.Add(text);
        public int GetManualSaveTimeLeft(int minimum) => 0;

        /// <summary>What the server answers: a body, or an error code when null.</summary>
        public string? Body { get; set; }
        public int ErrorCode { get; set; }
        public int Loads { get; private set; }

        public void ServerLoad(Action<string> onSuccess, Action<int> onServerError)
        {
            Loads++;
            if (Body is null) onServerError(ErrorCode);
            else onSuccess(Body);
        }
    }
}
