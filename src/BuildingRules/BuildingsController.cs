using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace BuildingRules;

/// <summary>
/// The building engine: templates and instances of buildings with levels, and the rules that
/// create, upgrade, finish, cancel, boost and harvest them. It has no clock, persistence or
/// server access of its own: the client sets <see cref="time"/> and the warehouse amounts before
/// each operation and reads <see cref="lastOperation"/> after it.
/// Public operations record their outcome; an operation chained inside another does not, so the
/// outer record stays. Every refusal returns false (or 0 / -1), leaves an error record and changes
/// nothing else.
/// </summary>
public partial class BuildingsController
{
    /// <summary>The resource or worker name that means "nothing".</summary>
    public const string NONE = "none";
    /// <summary>The pseudo-resource whose conversion table prices seconds of waiting.</summary>
    public const string TIME_RESOURCE = "time";
    public const string DEFAULT_MAIN_BUILDING_ID = "MAIN_BUILDING";
    private const string LOG_TAG = "#Buildings# ";
    private static readonly Regex LETTER = new("([A-Za-z]).*", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    public Dictionary<string, BuildingStaticModel> buildings_templates = new();
    public Dictionary<string, BuildingDynamicModel> buildings_data = new();
    public Dictionary<string, int> buildings_type_quantities = new();
    /// <summary>Id of the main building instance; the main building skips the main-building checks.</summary>
    public string main_building_id = DEFAULT_MAIN_BUILDING_ID;
    /// <summary>The current time in whole seconds, set by <see cref="UpdateTime"/>.</summary>
    public int time;
    /// <summary>The engine's warehouse; the client may replace it.</summary>
    public ResourcesWarehouse resources = new();
    /// <summary>Record of the last recorded operation, success or refusal; absent until one was made.</summary>
    public BuildingOperationRecord? lastOperation;
    /// <summary>Where refusals of bad data are written; the warehouse writes to its own.</summary>
    public IBuildingsLog log = new SilentBuildingsLog();

    /// <summary>Gives the engine and its warehouse the log they write to.</summary>
    public void UseLog(IBuildingsLog target)
    {
        log = target;
        resources.log = target;
    }

    /// <summary>
    /// Loads a JSON array of templates, each under its id with an instance count of 0. Templates
    /// already held stay. Text that is no JSON array of templates is logged and loads nothing;
    /// the result tells whether the text was loaded.
    /// </summary>
    public virtual bool Init(string buildingsJson)
    {
        List<BuildingStaticModel?>? parsed;
        try
        {
            parsed = JsonConvert.DeserializeObject<List<BuildingStaticModel?>>(buildingsJson ?? "", IgnoringNulls());
        }
        catch (JsonException exception)
        {
            log.LogError(LOG_TAG + "Building templates are not a JSON array: " + exception.Message);
            return false;
        }
        if (parsed == null)
        {
            log.LogError(LOG_TAG + "Building templates are empty text");
            return false;
        }
        foreach (var template in parsed)
        {
            if (template?.id == null) continue;
            buildings_templates[template.id] = template;
            buildings_type_quantities[template.id] = 0;
        }
        return true;
    }

    /// <summary>Removes every instance and count, then every template.</summary>
    public virtual void Clear()
    {
        ClearData();
        ClearTemplates();
    }

    /// <summary>Removes every template; the counts are not touched.</summary>
    public virtual void ClearTemplates() => buildings_templates.Clear();

    /// <summary>Removes every instance, then the count of every template held.</summary>
    public virtual void ClearData()
    {
        buildings_data.Clear();
        foreach (var templateId in buildings_templates.Keys) buildings_type_quantities.Remove(templateId);
    }

    /// <summary>Stores each template under its id, replacing one of that id; counts are not touched.</summary>
    public virtual void SetTemplates(IEnumerable<BuildingStaticModel?> templates)
    {
        foreach (var template in templates)
        {
            if (template?.id == null) continue;
            buildings_templates[template.id] = template;
        }
    }

    /// <summary>Stores each instance whose id is not held yet and counts it for its template; held ids stay as they are.</summary>
    public virtual void SetData(IEnumerable<BuildingDynamicModel?> instances)
    {
        foreach (var instance in instances)
        {
            if (instance?.id == null || buildings_data.ContainsKey(instance.id)) continue;
            buildings_data[instance.id] = instance;
            buildings_type_quantities[instance.templateId ?? ""] = QuantityOf(instance.templateId) + 1;
        }
    }

    /// <summary>The number of instances of a template; 0 when there is no count.</summary>
    public virtual int QuantityOf(string? templateId) =>
        templateId != null && buildings_type_quantities.TryGetValue(templateId, out var quantity) ? quantity : 0;

    public virtual BuildingStaticModel? GetTemplate(string? id) =>
        id != null && buildings_templates.TryGetValue(id, out var template) ? template : null;

    public virtual BuildingDynamicModel? GetData(string? id) =>
        id != null && buildings_data.TryGetValue(id, out var data) ? data : null;

    /// <summary>Removes the instance from the instance map only; its template count is not changed.</summary>
    public virtual void RemoveData(string? id)
    {
        if (id != null) buildings_data.Remove(id);
    }

    /// <summary>"[" then every template id followed by ",", then "]".</summary>
    public virtual string TemplatesList()
    {
        var text = new System.Text.StringBuilder("[");
        foreach (var templateId in buildings_templates.Keys) text.Append(templateId).Append(',');
        return text.Append(']').ToString();
    }

    public virtual void UpdateTime(int newTime) => time = newTime;

    /// <summary>An id is valid for a new building when it holds at least one letter A-Z or a-z.</summary>
    public virtual bool IsValidId(string? id) => id != null && LETTER.IsMatch(id);

    /// <summary>No instance has this id.</summary>
    public virtual bool IsIdAvailable(string? id) => id != null && !buildings_data.ContainsKey(id);

    // Template lists come from data; reads past their end are treated as absent entries
    // instead of failing the whole operation.

    private static bool TryAt(int[]? list, int index, out int value)
    {
        if (list != null && index >= 0 && index < list.Length)
        {
            value = list[index];
            return true;
        }
        value = 0;
        return false;
    }

    private static int IntAt(int[]? list, int index) => TryAt(list, index, out var value) ? value : 0;

    private static string ResourceAt(string[]? list, int index) =>
        list != null && index >= 0 && index < list.Length && list[index] != null ? list[index] : NONE;

    private static int ClampTo(Array? list, int index) =>
        Math.Clamp(index, 0, Math.Max(0, (list?.Length ?? 0) - 1));

    private static int LastIndex(Array? list) => (list?.Length ?? 0) - 1;

    private BuildingOperationRecord SuccessRecord(string? dataId, string? templateId) => new()
    {
        time = time,
        success = true,
        errorCode = BuildingErrorCodes.BuildingsNone,
        buildingDataId = dataId,
        buildingTemplateId = templateId,
    };

    private BuildingOperationRecord SuccessRecord(BuildingDynamicModel data) => SuccessRecord(data.id, data.templateId);

    private static BuildingOperationRecord WithResources(BuildingOperationRecord record, params (string resource, int amount)[] pairs)
    {
        foreach (var (resource, amount) in pairs)
        {
            record.resources.Add(resource);
            record.amounts.Add(amount);
        }
        return record;
    }

    /// <summary>
    /// Looks an instance up and then its template, recording the matching error when one is missing.
    /// </summary>
    private bool TryGetInstance(string? id, out BuildingDynamicModel data, out BuildingStaticModel template)
    {
        data = null!;
        template = null!;
        var found = GetData(id);
        if (found == null)
        {
            lastOperation = GenerateMissingDataError(id, time);
            return false;
        }
        data = found;
        var foundTemplate = GetTemplate(found.templateId);
        if (foundTemplate == null)
        {
            lastOperation = GenerateMissingTemplateError(found.templateId, time);
            return false;
        }
        template = foundTemplate;
        return true;
    }

    // A null in the data keeps the field's default (an empty list) instead of leaving a null list.
    private static JsonSerializerSettings IgnoringNulls() => new() { NullValueHandling = NullValueHandling.Ignore };
}
