namespace Tarvolin.Gym.Places.Layout;

/// <summary>
/// The name of the visual a place shows (its resources folder and level template), standing in for the
/// scene template the place would load: a refresh reports whether the wanted name differs from the shown one.
/// </summary>
public sealed class LayoutVisual
{
    private readonly string _folder;
    private readonly string _logTag;

    /// <param name="logTag">Put before the change's log line (an entry desk's "#Entry# ").</param>
    public LayoutVisual(string folder, string logTag = "")
    {
        _folder = folder;
        _logTag = logTag;
    }

    /// <summary>The name shown; empty before the first load and for an unbuilt place.</summary>
    public string Shown { get; private set; } = "";

    /// <summary>Whether <paramref name="wanted"/> differs from the shown name; it is shown when visuals may change.</summary>
    public bool Refresh(string wanted, bool changeVisuals)
    {
        var path = wanted.Length == 0 ? "" : _folder + "/" + wanted;
        var changed = path != Shown;
        if (changed && changeVisuals)
        {
            if (Shown.Length > 0) Debug.Log(_logTag + "Changed visual from " + Shown + " to " + path);
            Shown = path;
        }
        return changed;
    }

    public void Clear() => Shown = "";
}
