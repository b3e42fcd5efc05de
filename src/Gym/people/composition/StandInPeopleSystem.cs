using Tarvolin.Gym.Configuration;
using Tarvolin.People.Person;

namespace Tarvolin.People.Composition;

/// <summary>
/// The person registry's stand-in until the registry exists: people walk at the configuration's client speed
/// (1.6 where the scene has no gym configuration); routing requests are logged and go nowhere.
/// </summary>
public sealed class StandInPeopleSystem : IPeopleSystem
{
    /// <summary>The walking speed of people until the game data sets one.</summary>
    public const float BASE_CLIENT_SPEED = 1.6f;

    private readonly IGymConfigurationProvider? _configuration;

    public StandInPeopleSystem(IGymConfigurationProvider? configuration = null) => _configuration = configuration;

    public float ClientSpeed => _configuration?.Configuration.clientSpeed ?? BASE_CLIENT_SPEED;

    public void SetInWaitingZone(int id) => Log(nameof(SetInWaitingZone), id);

    public void RemoveFromWaitingZone(int id) => Log(nameof(RemoveFromWaitingZone), id);

    public void ExitFromGym(int id, bool angry, bool instantly) => Log(nameof(ExitFromGym), id);

    public void TryGoToVendingMachine(int id) => Log(nameof(TryGoToVendingMachine), id);

    public void EnterLockers(int id) => Log(nameof(EnterLockers), id);

    public void EnterEntry(int id) => Log(nameof(EnterEntry), id);

    private static void Log(string operation, int id) => Debug.Log("#People# No person registry yet: " + operation + " of person " + id + " is not routed");
}
