using Microsoft.Extensions.DependencyInjection;
using Platform.Mathematics;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Evolution;
using Tarvolin.Gym.Surface;
using Tarvolin.Menus.Home;
using Tarvolin.People.Street;
using Tarvolin.Progression.Elites;

namespace Gym.Tests.Menus.Home;

/// <summary>
/// The home screen over a new game's main gym (the real gym system, money and evolutions), ticked by the menu
/// stack each frame as in the game; the main street and the elite athletes are stand-ins the test sets.
/// </summary>
public sealed class HomeBlocksRig : IDisposable
{
    public HomeBlocksRig()
    {
        Street = new StreetModel(MenusFixture.Data.GetStreetStaticModel("WALK")!, new global::Gym.Tests.People.Street.StreetCampaigns(), new RandomSource(1));
        Home = HomeScreenComposition.Create(Gym.Scene, Gym.Ui, Gym.UiSystem, bind: services => services
            .AddSingleton<IGymReadings>(Gym.Readings)
            .AddSingleton(Gym.Evolution)
            .AddSingleton<ICurrencySystem>(Gym.Currency)
            .AddSingleton(MenusFixture.Data)
            .AddSingleton<IStreetModels>(new OneStreet(Street))
            .AddSingleton<IEliteHiring>(Elites));
        Gym.UiSystem.mainMenu = Home;
        Home.Initialize();
        Gym.UiSystem.ShowMainMenuInstantly();
        Gym.Run(0.1f);
    }

    public MenusFixture Gym { get; } = new();
    public GymMainMenu Home { get; }
    public StreetModel Street { get; }
    public StubElites Elites { get; } = new();

    /// <summary>A few frames, so the stack ticks the home screen.</summary>
    public void Tick() => Gym.Run(0.1f);

    public void Dispose() => Gym.Dispose();

    private sealed class OneStreet : IStreetModels
    {
        private readonly StreetModel _main;
        public OneStreet(StreetModel main) => _main = main;
        public StreetModel? GetModel(string gymId) => gymId == "MAIN" ? _main : null;
        public bool LevelUp(string gymId) => false;
    }

    public sealed class StubElites : IEliteHiring
    {
        public int Hired { get; set; }
        public bool Hireable { get; set; }
        public bool Trainable { get; set; }
        public int GetEliteHiredCount() => Hired;
        public bool CanHire(string eliteId) => Hireable;
        public bool CanTrain(string eliteId) => Trainable;
    }
}
