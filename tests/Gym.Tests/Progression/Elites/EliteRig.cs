/*
 * Wires an elite system to doubles that hold or record what it does. A request made through System
 * lands in Server.Sent with its callbacks, and the test plays the reply: Record and then Ok for an
 * accepted one, Fail for a refused one. Now and Arrival are read through lambdas, so a test may
 * change them at any point, while Money and Stage keep the effects for later checks.
 */
using System.Numerics;
using Gym.Tests.Gym.Support;
using Gym.Tests.People.Customers;
using Newtonsoft.Json.Linq;
using Platform.Mathematics;
using Tarvolin.Core.Json;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Elites;
using Tarvolin.Progression.Elites;
using Tarvolin.Template.Social;

namespace Gym.Tests.Progression.Elites;

/// <summary>
/// The elite athletes over a scripted server: each request is held until the test answers it, as the reference
/// server would (records into the dynamic model, then the success), or refuses it.
/// </summary>
public sealed class EliteRig : IDisposable
{
    public const string SPRINTER = "ELITE_SPRINTER";
    public static readonly Vector3 DOOR = new(7.4f, 0f, 5.1f);

    public EliteRig()
    {
        Dynamic = new GymGameDynamicModel(new JsonSystem(new ClanMemberJsonCreationConverter(new ClanMemberFactory())));
        // One room serves the whole rig, since the lambda below returns this same instance, and
        // the fixed seed makes its random choices repeatable.
        var room = new EliteRoomController(DOOR, new Vector3(9f, 0f, 5f), new Vector2(4f, 6f), new RandomSource(8));
        // People, Server, Money and Stage have initialisers that run before this body, but Dynamic
        // has none and must be assigned first.
        System = new EliteSystem(People.People, GymBundle.Load(), Dynamic, () => room, extraElites: null, server: Server, money: Money,
            now: () => Now, messageBus: null, arrival: () => Arrival, stage: Stage, refreshRoom: null, trophies: null, isCompeting: null);
    }

    public CustomersRig People { get; } = new(sceneObjects: true);
    public GymGameDynamicModel Dynamic { get; }
    public ScriptedServer Server { get; } = new();
    public HeldMoney Money { get; } = new();
    public RecordingStage Stage { get; } = new();
    public IEliteArrival? Arrival { get; set; }
    public EliteSystem System { get; }
    public int Now { get; set; } = 1_800_000_000;

    /// <summary>The server's record of the athlete arrives in the dynamic model, as a reply's merge puts it there.</summary>
    public void Record(string id, string json) =>
        Dynamic.elites = new Dictionary<string, JObject> { [id] = JObject.Parse(json) };

    public void Dispose() => People.Dispose();

    public sealed class ScriptedServer : IEliteServer
    {
        /// <summary>
        /// Answered requests stay in the list, so counts cover the whole test.
        /// </summary>
        public List<(string Command, string Id, Action Ok, Action<int> Fail)> Sent { get; } = new();

        public void Hire(string eliteId, Action onOk, Action<int> onFail) => Sent.Add(("Hire", eliteId, onOk, onFail));

        /// <summary>
        /// The attribute becomes part of the command's name, so a test can tell which training was
        /// asked for; the start time is not kept.
        /// </summary>
        public void StartTraining(string eliteId, string attribute, int startTime, Action onOk, Action<int> onFail) =>
            Sent.Add(("StartTraining:" + attribute, eliteId, onOk, onFail));

        public void EndTraining(string eliteId, Action onOk, Action<int> onFail) => Sent.Add(("EndTraining", eliteId, onOk, onFail));

        public void ForceEndTraining(string eliteId, int currentTime, Action onOk, Action<int> onFail) =>
            Sent.Add(("ForceEndTraining", eliteId, onOk, onFail));

        /// <summary>
        /// Compares the whole name: "StartTraining:RES" finds those starts, "StartTraining" alone
        /// finds none.
        /// </summary>
        public int Count(string command) => Sent.Count(sent => sent.Command == command);

        /// <summary>
        /// Throws when nothing was sent, so reading it also proves that a request went out.
        /// </summary>
        public (string Command, string Id, Action Ok, Action<int> Fail) Last => Sent[^1];
    }

    public sealed class HeldMoney : IEliteMoney
    {
        public double Money { get; set; }
        public bool CanAfford(double price) => Money >= price;
        /// <summary>
        /// Takes at most what is there, so the balance stops at 0: spending 300 out of 200 leaves
        /// 0, not -100.
        /// </summary>
        public void Spend(double price) => Money -= Math.Min(price, Money);
    }

    public sealed class RecordingStage : IEliteArrivalStage
    {
        public int Shown { get; private set; }
        public void ShowAfterArrival() => Shown++;
    }
}
