namespace Tarvolin.Gym.Views;

/// <summary>
/// What the simulation reads of a gym's drawn level besides its places: where the VIP billboard's wall posters go.
/// The posters are authored as one master with its posters under it; <see cref="SetPosterArray"/> turns them into
/// poster points in the gym's space.
/// </summary>
public sealed class GymViewData
{
    private readonly GymLayout.PosterMaster? _posterMaster;

    public GymViewData(GymLayout layout) => _posterMaster = layout.posterMaster;

    /// <summary>Where the wall posters go, in the gym's space; filled by <see cref="SetPosterArray"/>.</summary>
    public List<GymLayout.Rect> posterPoints { get; private set; } = new();

    /// <summary>The master exists and has posters under it.</summary>
    public bool CheckPosterMaster() => _posterMaster is { posters.Count: > 0 };

    /// <summary>Fills the poster points with the master's posters, moved by the master's position.</summary>
    public void SetPosterArray()
    {
        posterPoints = new List<GymLayout.Rect>();
        if (_posterMaster is null) return;
        foreach (var poster in _posterMaster.posters)
        {
            posterPoints.Add(new GymLayout.Rect
            {
                x = _posterMaster.x + poster.x, z = _posterMaster.z + poster.z,
                width = poster.width, depth = poster.depth, rotation = poster.rotation,
            });
        }
    }
}
