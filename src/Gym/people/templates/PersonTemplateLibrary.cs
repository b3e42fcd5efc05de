using System.Collections.Immutable;
using Newtonsoft.Json;
using Platform.Animation;
using Platform.Rendering.Models;
using Platform.Resources;
using Tarvolin.People.Character;

namespace Tarvolin.People.Templates;

/// <summary>Reads the person template from content/ and checks it: at least one look, a standing and a walking clip, clip events of the character's contract only.</summary>
public sealed class PersonTemplateLibrary
{
    public const string PATH = "people/person_template.json";

    public static readonly ImmutableArray<string> CLIP_ROLES = ["stand", "walk", "walk_extra", "enter", "exit", "buy_drink", "bike", "angry_bike", CHANGE_CLOTHING];

    /// <summary>The locker preview's clip: the character changes at its peak (the world's customers change with "enter").</summary>
    public const string CHANGE_CLOTHING = "change_clothing";

    private readonly ResourceFolder _resources;
    private PersonTemplateDef? _template;
    private bool _read;

    public PersonTemplateLibrary(ResourceFolder resources) => _resources = resources;

    /// <summary>The checked template; null (logged once) when it is missing or bad.</summary>
    public PersonTemplateDef? Get()
    {
        if (_read) return _template;
        _read = true;
        var text = _resources.LoadText(PATH);
        _template = text is null ? null : Parse(text, out var error) ?? Refuse(error);
        if (text is null) Debug.LogError("#People# No person template at " + PATH);
        if (_template?.model is { } model) _template.body = new ModelLibrary(_resources).Get(model);
        return _template;
    }

    /// <summary>The template of the text; null with the reason when it is bad.</summary>
    public static PersonTemplateDef? Parse(string text, out string? error)
    {
        PersonTemplateDef? def;
        try
        {
            def = JsonConvert.DeserializeObject<PersonTemplateDef>(text);
        }
        catch (JsonException exception)
        {
            error = "it cannot be read: " + exception.Message;
            return null;
        }
        error = def is null ? "it is empty" : Check(def);
        return error is null ? def : null;
    }

    /// <summary>The clip of a role as the animation player takes it; null when the template has none.</summary>
    public static AnimationClip? ClipOf(PersonTemplateDef def, string role)
    {
        if (!def.clips.TryGetValue(role, out var clip)) return null;
        return new AnimationClip(role, clip.length, clip.wrap)
        {
            Events = clip.events.OrderBy(e => e.time).Select(e => new AnimationEvent(e.time, e.name, e.parameter)).ToList(),
        };
    }

    private static string? Check(PersonTemplateDef def)
    {
        if (def.looks.Count == 0) return "it has no look";
        foreach (var role in new[] { "stand", "walk" })
            if (!def.clips.ContainsKey(role)) return "it has no '" + role + "' clip";
        foreach (var (role, clip) in def.clips)
        {
            if (!CLIP_ROLES.Contains(role)) return "clip '" + role + "' is not a role of the character";
            if (clip.length <= 0f) return "clip '" + role + "' has no length";
            foreach (var e in clip.events)
                if (!ManClipEvents.Dispatch(e.name, e.parameter, null, null)) return "clip '" + role + "' calls '" + e.name + "', which is not a clip event of the character";
        }
        return null;
    }

    private static PersonTemplateDef? Refuse(string? error)
    {
        Debug.LogError("#People# The person template " + PATH + " is refused: " + error);
        return null;
    }
}
