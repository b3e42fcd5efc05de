using Tarvolin.Gym.Save;
using System.Numerics;
using Gym.Tests.Gym.Support;
using Gym.Tests.People.Customers;
using Platform.Mathematics;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Views;
using Tarvolin.People.Street;

namespace Gym.Tests.People.Street;

/// <summary>
/// The streets of the bundle ("WALK", "WALK_WINTER") over the authored layouts, with a person registry of scripted
/// views, the gyms' levels and season switch set by the test, and street objects that are only counted.
/// </summary>
public sealed class StreetRig : IStreetGymQueries, IStreetObjects, IGymSystem, IDisposable
{
    public static readonly GymGameStaticModel Data = GymBundle.Load();
    private static readonly GymLayoutLibrary LAYOUTS = new(GymBundle.Content);

    private readonly Dictionary<string, double> _statistics = new();

    public StreetRig(double money = 0d)
    {
        CurrencySystem = new CurrencySystem(Data, Bus);
        CurrencySystem.Load(new CurrencySaveModel(money));
        Street = new StreetSystem(Data, Customers.People, Customers, this, () => new StreetView(LAYOUTS.Get, this, new RandomSource(3)),
            Campaigns, () => this, null, Bus, new RandomSource(4));
    }

    public CustomersRig Customers { get; } = new(areasBuilt: 1);
    public StreetCampaigns Campaigns { get; } = new();
    public bool? OfferSignShown { get; private set; }
    public StreetSystem Street { get; }
    public MessageBus Bus { get; } = new();
    public CurrencySystem CurrencySystem { get; }
    public int AreasBuilt { get; set; } = 1;
    public int MainLockerRoomLevel { get; set; } = 1;
    public int MainParkingLevel { get; set; }
    public bool SeasonShown { get; set; }
    public List<string> Instantiated { get; } = new();
    public int Destroyed { get; private set; }

    public int GetAreasBuiltOnGym(string gymId) => AreasBuilt;
    public Matrix4x4 GymToWorld(string gymId) => Matrix4x4.Identity;
    public bool CanShowSeasonGym() => SeasonShown;
    public void RefreshParkingOfferSign(bool show) => OfferSignShown = show;
    /// <summary>The running season's folder ("Gym_WINTER" once a season street is loaded); null without a season.</summary>
    public string? SeasonFolder { get; set; }
    // As the season system answers: the season's folder for the season gym while a season exists, else "Gym".
    public string ResourcesFolderOf(string gymId) => gymId == "SEASON" && SeasonFolder is { } folder ? folder : "Gym";

    public object? Instantiate(string templatePath, IReadOnlyList<GymStreetPart> parts, Matrix4x4 gymToWorld)
    {
        Instantiated.Add(templatePath);
        return templatePath;
    }

    public void Destroy(object instance) => Destroyed++;

    public void SetStatistic(string name, double value) => _statistics[name] = value;
    public void AddToStatistic(string name, double value) => _statistics[name] = GetStatistic(name) + value;
    public double GetStatistic(string name, double defaultValue = 0d) => _statistics.GetValueOrDefault(name, defaultValue);

    /// <summary>The main street at the level, and the season's when one is given.</summary>
    public void Load(int level = 1, bool season = false)
    {
        var saves = new Dictionary<string, StreetSaveModel> { ["MAIN"] = new() { templateId = "WALK", level = level } };
        if (season)
        {
            saves["SEASON"] = new StreetSaveModel { templateId = "WALK_WINTER" };
            SeasonFolder = "Gym_WINTER";
        }
        Street.Load(saves);
    }

    public void Dispose() => Customers.Dispose();
}
