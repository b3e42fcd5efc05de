using Tarvolin.Gym.Views;

namespace Tarvolin.People.Street;

/// <summary>
/// The street templates and paths of a resources folder's layout. A season's folder holds only what it dresses anew;
/// a template or a gym's paths it lacks are the plain "Gym" layout's, so the main street is authored once.
/// </summary>
public sealed class StreetLayouts
{
    public const string BASE_FOLDER = "Gym";

    private readonly Func<string, GymLayout?> _layouts;

    /// <param name="layouts">The layout of a resources folder ("Gym", "Gym_WINTER"); null when it has none.</param>
    public StreetLayouts(Func<string, GymLayout?> layouts) => _layouts = layouts;

    /// <summary>The pieces of the template named by the part of <paramref name="path"/> after its last '/'; none when no layout has it.</summary>
    public IReadOnlyList<GymStreetPart> Parts(string folder, string path)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        return Find(folder, layout => layout.streetParts.GetValueOrDefault(name)) ?? (IReadOnlyList<GymStreetPart>)Array.Empty<GymStreetPart>();
    }

    /// <summary>The paths people and vehicles follow on the gym's street; null when no layout has them.</summary>
    public GymStreetPaths? Paths(string folder, string gymId) => Find(folder, layout => layout.streets.GetValueOrDefault(gymId));

    private T? Find<T>(string folder, Func<GymLayout, T?> read) where T : class =>
        (_layouts(folder) is { } own ? read(own) : null)
        ?? (folder != BASE_FOLDER && _layouts(BASE_FOLDER) is { } plain ? read(plain) : null);
}
