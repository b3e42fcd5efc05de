using System.Numerics;
using Gym.Tests.Gym.Support;
using Gym.Tests.People.Street;
using Gym.Tests.Services.Ads;
using Gym.Tests.Support;
using Gym.Tests.UI.Shell;
using Platform.Mathematics;
using Platform.Tweens;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Neighbours;
using Tarvolin.People.Street;
using Tarvolin.People.Street.Vehicles;
using Tarvolin.Progression.Boosters;
using Tarvolin.Services.Ads.Mediation;

namespace Gym.Tests.Progression.Boosters;

/// <summary>
/// The three boosters behind their facade over the real video policy (headless ads), a main gym whose queues the
/// test sets, a street of scripted vehicles and the tweens the bus unloads on, all stepped by <see cref="Tick"/>.
/// </summary>
public sealed class BoostersRig
{
    public BoostersRig(bool videoReady = true)
    {
        Ads = videoReady ? new AdsRig().Started() : new AdsRig();
        Data = GymBundle.Load();
        Bus.Subscribe<BoosterStartedEvent>(e => Events.Add(("started", e.BoosterType)));
        Bus.Subscribe<BoosterDismissedEvent>(e => Events.Add(("dismissed", e.BoosterType)));
        Bus.Subscribe<BoosterFinishedEvent>(e => Events.Add(("finished", e.BoosterType)));
        var factory = new BusBoosterController.Factory(Street, Sounds, Tweens, new RandomSource(4));
        BusBooster = new BusBoosterSystem(Gym, Street, Data, factory, Bus, Analytics, new RandomSource(1));
        Exercises = new ExercisesBoosterSystem(Data, Gym, Bus, Analytics, new RandomSource(2));
        Entries = new EntriesBoosterSystem(Data, Gym, Bus, Analytics, new RandomSource(3));
        Boosters = new BoostersSystem(Ads.Policy, BusBooster, Exercises, Entries, Tutorial, Save, Gym, Data);
        Boosters.Init();
    }

    public AdsRig Ads { get; }
    public GymGameStaticModel Data { get; }
    public Tarvolin.Core.Messaging.MessageBus Bus { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public RecordingSounds Sounds { get; } = new();
    public RecordingSave Save { get; } = new();
    public TweenEngine Tweens { get; } = new();
    public QueueGym Gym { get; } = new();
    public ScriptedBusStreet Street { get; } = new();
    public StubTutorial Tutorial { get; } = new();
    public BusBoosterSystem BusBooster { get; }
    public ExercisesBoosterSystem Exercises { get; }
    public EntriesBoosterSystem Entries { get; }
    public BoostersSystem Boosters { get; }
    public List<(string Kind, EBoosterType Type)> Events { get; } = new();

    public BoosterStaticModel Record(EBoosterType type) => Data.GetBoosterStaticModel(type.ToString())!;

    /// <summary>Gameplay ticks of <paramref name="step"/> seconds, the tweens moving with them.</summary>
    public void Tick(float seconds, float step = 1f)
    {
        for (var elapsed = 0f; elapsed < seconds - 1e-4f; elapsed += step)
        {
            Boosters.Tick(step);
            Tweens.Update(step);
        }
    }

    /// <summary>The queues that let every kind be offered, and the longest wait of each kind behind.</summary>
    public void MakeEveryKindOfferable()
    {
        Gym.ZoneQueues.Add(6);
        Gym.EntryQueues.AddRange([4, 0]);
        Tick(Math.Max(Record(EBoosterType.EXERCISES).max_delay, Record(EBoosterType.ENTRIES).max_delay));
    }

    /// <summary>A main gym of built places whose queue lengths the test lists; boosts are recorded.</summary>
    public sealed class QueueGym : IBoosterGym
    {
        public List<int> ZoneQueues { get; } = new();
        public List<int> EntryQueues { get; } = new();
        public List<(string Kind, float Duration)> Boosts { get; } = new();
        public bool AdsDisabled { get; set; }

        public int GetMaxBuiltZoneQueue() => ZoneQueues.Count == 0 ? -1 : ZoneQueues.Max();
        public int GetMaxBuiltEntryQueue() => EntryQueues.Count == 0 ? -1 : EntryQueues.Max();
        public int GetMinBuiltEntryQueue() => EntryQueues.Count == 0 ? -1 : EntryQueues.Min();
        public void BoostBuiltZones(float duration) => Boosts.Add(("zones", duration));
        public void BoostBuiltEntries(float duration) => Boosts.Add(("entries", duration));
    }

    /// <summary>A street with one bus path whose vehicles are scripted; passengers are recorded by their offsets.</summary>
    public sealed class ScriptedBusStreet : IBusStreet
    {
        public List<Vector3>? Path { get; set; } = [new(-10f, 0f, -13f), new(-3.5f, 0f, -13f), new(10f, 0f, -13f)];
        public ScriptedVehicles Vehicles { get; } = new();
        public List<Vector3> Passengers { get; } = new();
        public bool HasVehicle { get; set; } = true;

        public List<Vector3>? GetBusPath(string gymId) => gymId == "MAIN" ? Path?.ToList() : null;

        public IVehicleView? CreateBus()
        {
            if (!HasVehicle) return null;
            var bus = Vehicles.Provide();
            bus?.SetBusView();
            return bus;
        }

        public void DespawnBus(IVehicleView bus) => Vehicles.Return(bus);

        public bool CreateBusCustomer(Vector3 spawnOffset)
        {
            Passengers.Add(spawnOffset);
            return true;
        }
    }

    /// <summary>The tutorial with the marketing campaign's completed or not.</summary>
    public sealed class StubTutorial : ITutorialSystem
    {
        public bool MarketingCampaignCompleted { get; set; } = true;
        public bool IsAnyTutorialRunning => false;
        public void SyncWithServer() { }
        public void CompleteFinishedTutorials() { }
        public bool ShouldStartTutorial(ETutorial tutorial) => false;
        public void StartTutorial(ETutorial tutorial, bool hideAllMenus) { }
        public bool IsCompleted(string tutorialId) => tutorialId == "MarketingCampaign" && MarketingCampaignCompleted;
        public void OnEvolutionTutorialFinished() { }
        public void PauseSystems() { }
        public void ResumeSystems() { }
    }
}
