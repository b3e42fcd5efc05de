using Gym.Tests.Gym.Support;
using Gym.Tests.Gym.Save;
using Gym.Tests.Server.Support;
using Tarvolin.Core.Json;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Evolution;
using Tarvolin.Gym.Gameplay;
using Tarvolin.Gym.Gameplay.Neighbours;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Simulation;
using Tarvolin.Gym.Simulation.Neighbours;
using Tarvolin.Gym.Simulation.StandIns;
using Tarvolin.Gym.Views;
using Tarvolin.Server;
using Tarvolin.Template.Social;

namespace Gym.Tests.Gym.Gameplay;

/// <summary>
/// The game headless as the Game scene composes it, over a save fixture's folder: the gym system saved and loaded by
/// the real save system, the evolution rules and their switch, and the gameplay system that starts and ticks them.
/// The server clock stands still at <paramref name="now"/>.
/// </summary>
public sealed class SavedGameRig
{
    public SavedGameRig(SaveFixture save, int now)
    {
        Save = save;
        Clock = new ServerTimeController(new MessageBusController(save.Bus), new FakeDeviceClock()) { ServerReferenceTime = now };
        var dynamic = new GymGameDynamicModel(new JsonSystem(new ClanMemberJsonCreationConverter(new ClanMemberFactory())));
        GymSystem = new GymSystem(save.Currency, save.Season, new LevelOneStreets(save.Data, save.Season), new TimedPlaceFactory(),
            new GymSideSystems(), new GymViewSlots(), save.Data, dynamic, save.Bus, save.System,
            saveWriter: save.Writer, saveLoader: save.Loader, serverTime: Clock);
        Evolution = new GymEvolutionSystem(GymSystem, save.Data, save.Currency, save.Season, save.Bus, save.Goals);
        Gameplay = new GameplaySystem(GymSystem, save.Season, new GameplayNeighbours
        {
            Save = save.System,
            Tutorial = new global::Gym.Tests.Support.IdleTutorial(new GameplayPauseHandle()),
            EvolutionSwitch = new EvolutionSwitch(GymSystem, GymSystem, save.System, save.Records, save.Currency, save.Season, Evolution),
        });
    }

    public SaveFixture Save { get; }
    public ServerTimeController Clock { get; }
    public GymSystem GymSystem { get; }
    public GymEvolutionSystem Evolution { get; }
    public GameplaySystem Gameplay { get; }

    /// <summary>The whole game as the save would write it now.</summary>
    public string State() => Save.Json.SerializeObject(GymSystem.Save()!);

    public void Play(float seconds)
    {
        for (var frame = 0; frame < seconds * 60f; frame++) Gameplay.Tick(1f / 60f);
    }
}
