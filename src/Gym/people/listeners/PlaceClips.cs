using Platform.Animation;
using Platform.Scenes;

namespace Tarvolin.People.Listeners;

/// <summary>What the places hand a person by name or read-only map, in the form its controller plays and carries.</summary>
public static class PlaceClips
{
    /// <summary>The looping exercise or class clip a place names (its events are authored on the person's template).</summary>
    public static AnimationClip Loop(string name) => new(name, 1f, WrapMode.Loop);

    public static Dictionary<string, Transform> Placeholders(IReadOnlyDictionary<string, Transform> placeholders) =>
        placeholders as Dictionary<string, Transform> ?? new Dictionary<string, Transform>(placeholders);
}
