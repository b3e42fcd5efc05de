using SeasonSale;
using System.Text.RegularExpressions;
using Newtonsoft.Json.Serialization;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.StoreAreas;

namespace Tarvolin.Gym.Save;

/// <summary>
/// The save file's "$type" names, as a table: each record class to the name the file carries and
/// back, whatever namespace the class lives in. Only the save's own records, and the maps and
/// arrays of them the records use, are admitted; any other name fails the read, so a file or a
/// download can never choose which class gets built. Collection names written by another runtime
/// ("System.Private.CoreLib" in place of "mscorlib", or with version and key details) read the same.
/// </summary>
public sealed partial class SaveTypeBinder : ISerializationBinder
{
    public const string GAME_ASSEMBLY = "Gym";
    public const string SEASON_SALE_ASSEMBLY = "SeasonSale";
    public const string CORE_ASSEMBLY = "mscorlib";
    private const string DICTIONARY = "System.Collections.Generic.Dictionary`2";

    private readonly Dictionary<Type, (string Assembly, string Name)> _names = new();
    private readonly Dictionary<string, Type> _types = new(StringComparer.Ordinal);

    public SaveTypeBinder()
    {
        Record<GymGeneralSaveModel>("Tarvolin.Gym.Gym.GymGeneralSaveModel");
        Record<GymSaveModel>("Tarvolin.Gym.Gym.GymSaveModel");
        Record<OldGymSaveModel>("Tarvolin.Gym.Gym.OldGymSaveModel");
        Record<GeneratorSaveModel>("Tarvolin.Gym.Generator.GeneratorSaveModel");
        Record<ZoneSaveModel>("Tarvolin.Gym.Generator.Zone.ZoneSaveModel");
        Record<ClassSaveModel>("Tarvolin.Gym.Generator.Class.ClassSaveModel");
        Record<RinkSaveModel>("Tarvolin.Gym.Generator.Rink.RinkSaveModel");
        Record<EntrySaveModel>("Tarvolin.Gym.Generator.Entry.EntrySaveModel");
        Record<StoreAreaSaveModel>("Tarvolin.Gym.StoreArea.StoreAreaSaveModel");
        Record<StreetSaveModel>("Tarvolin.Gym.Street.StreetSaveModel");
        Record<CurrencySaveModel>("Tarvolin.Gym.Currency.CurrencySaveModel");
        Record<OldCurrencySaveModel>("Tarvolin.Gym.Currency.OldCurrencySaveModel");
        Record<MarketingSaveModel>("Tarvolin.Gym.Marketing.MarketingSaveModel");
        Record<EliteSaveModel>("Tarvolin.Gym.Elite.Model.EliteSaveModel");
        Record<CurrentQuestModel>("Tarvolin.Gym.Quests.CurrentQuestModel");
        Record<StatueSaveModel>("Tarvolin.Gym.Statues.StatueSaveModel");
        Record<SeasonBoosterSaveModel>("Tarvolin.Gym.Season.Boosters.SeasonBoosterSaveModel");
        Record<SeasonSalePersistentModel>("Tarvolin.SeasonSale.SeasonSalePersistentModel", SEASON_SALE_ASSEMBLY);

        Map<double>();
        Map<GymSaveModel>();
        Map<GeneratorSaveModel>();
        Map<EliteSaveModel>();
        Map<StreetSaveModel>();
        Map<StatueSaveModel>();
        Map<SeasonBoosterSaveModel>();
        Map<SeasonSalePersistentModel>();
        Array<CurrentQuestModel>();
    }

    /// <summary>Every admitted type (records first).</summary>
    public IReadOnlyCollection<Type> AdmittedTypes => _names.Keys;

    /// <summary>The wire names of every admitted type (records first), for tests and tools.</summary>
    public IReadOnlyCollection<string> AdmittedNames => _types.Keys;

    public Type BindToType(string? assemblyName, string typeName)
    {
        var key = Normalise(typeName) + ", " + Normalise(assemblyName ?? "");
        if (_types.TryGetValue(key, out var type)) return type;
        // The text is the file's; it goes no further than this refusal.
        throw new Newtonsoft.Json.JsonSerializationException("Type not admitted in a save: " + Shorten(key));
    }

    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        if (!_names.TryGetValue(serializedType, out var name))
            throw new Newtonsoft.Json.JsonSerializationException("Type not admitted in a save: " + serializedType.FullName);
        assemblyName = name.Assembly;
        typeName = name.Name;
    }

    private void Record<T>(string name, string assembly = GAME_ASSEMBLY) => Add(typeof(T), assembly, name);

    private void Map<TValue>()
    {
        var value = NameOf(typeof(TValue));
        Add(typeof(Dictionary<string, TValue>), CORE_ASSEMBLY,
            $"{DICTIONARY}[[System.String, {CORE_ASSEMBLY}],[{value.Name}, {value.Assembly}]]");
    }

    private void Array<TElement>()
    {
        var element = NameOf(typeof(TElement));
        Add(typeof(TElement[]), element.Assembly, element.Name + "[]");
    }

    private (string Assembly, string Name) NameOf(Type type) =>
        type.IsPrimitive ? (CORE_ASSEMBLY, type.FullName!) : _names[type];

    private void Add(Type type, string assembly, string name)
    {
        _names[type] = (assembly, name);
        _types[name + ", " + assembly] = type;
    }

    private static string Normalise(string name) =>
        AssemblyDetails().Replace(name, "").Replace("System.Private.CoreLib", CORE_ASSEMBLY, StringComparison.Ordinal).Trim();

    private static string Shorten(string text) => text.Length <= 120 ? text : text[..120] + "...";

    [GeneratedRegex(@",\s*(Version|Culture|PublicKeyToken)=[^,\]]*")]
    private static partial Regex AssemblyDetails();
}
