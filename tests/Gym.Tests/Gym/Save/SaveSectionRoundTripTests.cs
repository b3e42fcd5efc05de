/*
 * Checks that save sections lose no field on the way through their features. A table pairs each
 * section's class with a factory, a step that dirties its records and a selector that picks those
 * records out. One test compares the table with the classes that reflection finds, so a missing
 * entry fails. The other runs an entry through two load-and-save passes and compares the JSON of
 * the result with the JSON of the dirtied records. Before that, a guard confirms that the dirtied
 * fields really differ from their defaults, since a dropped field would otherwise come back
 * looking right.
 */
using System.Reflection;
using Gym.Tests.Gym.Support;
using Gym.Tests.People.Street;
using Gym.Tests.Progression.Elites;
using Newtonsoft.Json;
using SeasonSale;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Save;
using Tarvolin.Progression.Marketing;
using Tarvolin.Progression.SeasonSales;

namespace Gym.Tests.Gym.Save;

/// <summary>
/// Every section of the save, with every field of its records set off its default, is loaded into its feature,
/// saved, loaded into a new feature and saved again: what comes out is what went in, so no saved field is dropped.
/// </summary>
public sealed class SaveSectionRoundTripTests
{
    /// <summary>
    /// One fixed second serves as the clock and as the base of the saved times, so a pass gives the
    /// same result whenever it runs.
    /// </summary>
    private const int NOW = 1_800_000_000;

    /// <summary>A feature that keeps a section, made afresh for each pass, and what it must hand back.</summary>
    private sealed record Section(Type Type, Func<(ISaveSection Section, Action AfterLoad, IDisposable? Rig)> Make,
        Action<NeighbourSaveRecords> Dirty, Func<NeighbourSaveRecords, object> Records);

    /// <summary>
    /// The theory addresses entries by position and the completeness test by type. A new class that
    /// implements the section interface in either scanned assembly needs an entry here.
    /// </summary>
    private static readonly Section[] SECTIONS =
    [
        new(typeof(Tarvolin.Progression.Elites.EliteSystem), () =>
            {
                var rig = new EliteRig { Now = NOW };
                rig.Record(EliteRig.SPRINTER, "{\"id\":\"ELITE_SPRINTER\",\"hired\":true}");
                // The rig goes back with the system so that the pass can dispose it after saving.
                // The records are applied as a separate step once they have been loaded.
                return (rig.System, rig.System.ApplyRecords, rig);
            },
            records => records.eliteModels[EliteRig.SPRINTER] = new EliteSaveModel
            {
                // A refill an hour ago: loading does not refill the counters.
                trainingAvailable = 2, extraTrainingAvailable = 3, extraTrainingVideosWatched = 4, timeLastTrainingReset = NOW - 3600,
            },
            records => records.eliteModels),
        new(typeof(MarketingSystem), () =>
            {
                var data = GymBundle.Load();
                // No rig to dispose and no step after loading: the system takes its clock as a
                // delegate that returns the fixed time.
                return (new MarketingSystem(data, new CurrencySystem(data), () => null, () => NOW), () => { }, null);
            },
            records => records.marketingModel = new MarketingSaveModel
            {
                finishBikeCampaignTimestamp = NOW - 30, finishCooldownBikeCampaignTimestamp = NOW - 20,
                finishMarketingTimestamp = NOW - 10, lastMarketingId = MarketingType.TV,
            },
            records => records.marketingModel),
        new(typeof(Tarvolin.People.Street.StreetSystem), () =>
            {
                var rig = new StreetRig();
                return (rig.Street, rig.Street.Init, rig);
            },
            records => records.streetGeneratorModels["MAIN"] = new StreetSaveModel { templateId = "WALK", level = 3 },
            records => records.streetGeneratorModels),
        new(typeof(SeasonSalePersistentDataController), () => (new SeasonSalePersistentDataController(), () => { }, null),
            records => records.seasonSaleModel["SALE_WINTER"] = new SeasonSalePersistentModel { id = "SALE_WINTER", lastPurchaseTimestamp = NOW - 5 },
            records => records.seasonSaleModel),
    ];

    public static TheoryData<int> Sections()
    {
        // Positions are handed out because a public member cannot expose the private entry type in
        // its signature.
        var data = new TheoryData<int>();
        for (var i = 0; i < SECTIONS.Length; i++) data.Add(i);
        return data;
    }

    [Fact]
    public void Every_feature_that_keeps_a_section_of_the_save_is_round_tripped_here()
    {
        // Both marker types may live in one assembly, in which case its classes would be listed
        // twice without Distinct.
        var sections = typeof(ISaveSection).Assembly.GetTypes()
            .Concat(typeof(SeasonSalePersistentDataController).Assembly.GetTypes()).Distinct()
            .Where(type => type is { IsClass: true, IsAbstract: false } && typeof(ISaveSection).IsAssignableFrom(type));

        // Sorting both sides makes the order of the table irrelevant, while a missing, surplus or
        // doubled entry still fails.
        Assert.Equal(sections.Select(type => type.FullName).Order(), SECTIONS.Select(section => section.Type.FullName).Order());
    }

    [Theory]
    [MemberData(nameof(Sections))]
    public void A_section_saved_and_loaded_into_a_new_feature_keeps_every_field(int index)
    {
        var section = SECTIONS[index];
        var dirty = new NeighbourSaveRecords();
        section.Dirty(dirty);
        AssertEveryFieldSet(section.Records(dirty));
        // The expected text is taken before any feature has run, so nothing a feature does later
        // can change it.
        string expected = JsonConvert.SerializeObject(section.Records(dirty));

        var once = PassThrough(section, dirty);
        // The second pass starts from what the first one saved, so a value that is saved in a form
        // the feature cannot load again also shows.
        var twice = PassThrough(section, once);

        Assert.Equal(expected, JsonConvert.SerializeObject(section.Records(twice)));
    }

    /// <summary>Loads the records into a new feature and saves it into fresh records.</summary>
    private static NeighbourSaveRecords PassThrough(Section section, NeighbourSaveRecords records)
    {
        var (feature, afterLoad, rig) = section.Make();
        using (rig)
        {
            // The feature gets a deep copy, so it cannot pass the test by handing back, or
            // altering, the very objects it was given.
            feature.Load(Copy(records));
            afterLoad();
            var saved = new NeighbourSaveRecords();
            feature.Save(saved);
            return saved;
        }
    }

    /// <summary>
    /// Copies by a trip through JSON. Members not listed here stay as a new record has them, so a
    /// new section's member must be added or its feature would load defaults.
    /// </summary>
    private static NeighbourSaveRecords Copy(NeighbourSaveRecords records) => new()
    {
        eliteModels = JsonConvert.DeserializeObject<Dictionary<string, EliteSaveModel>>(JsonConvert.SerializeObject(records.eliteModels))!,
        marketingModel = JsonConvert.DeserializeObject<MarketingSaveModel>(JsonConvert.SerializeObject(records.marketingModel))!,
        streetGeneratorModels = JsonConvert.DeserializeObject<Dictionary<string, StreetSaveModel>>(JsonConvert.SerializeObject(records.streetGeneratorModels))!,
        seasonSaleModel = JsonConvert.DeserializeObject<Dictionary<string, SeasonSalePersistentModel>>(JsonConvert.SerializeObject(records.seasonSaleModel))!,
    };

    /// <summary>Each record's every public field is off the value a new record has, so a dropped field shows.</summary>
    private static void AssertEveryFieldSet(object records)
    {
        // A map is checked value by value and a single model as a list of one, so both shapes
        // share the loop below.
        var values = records is System.Collections.IDictionary map ? map.Values.Cast<object>().ToList() : [records];
        // An empty map would let the loop pass without checking anything.
        Assert.NotEmpty(values);
        foreach (var record in values)
        {
            var fresh = Activator.CreateInstance(record.GetType())!;
            // Public instance fields are compared, not properties. Values are boxed but Equals
            // compares numbers by value: a level of 3 against a new record's 0 passes, 0 against 0
            // fails and names the field.
            foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                Assert.False(Equals(field.GetValue(record), field.GetValue(fresh)), record.GetType().Name + "." + field.Name + " is left at its default");
        }
    }
}
