using Tarvolin.Gym.Models;
using Tarvolin.Server;

namespace Tarvolin.Gym.Save;

/// <summary>
/// Holds the game's <see cref="GymGeneralModel"/> and saves and loads it through
/// <see cref="GymSaveWriter"/> and <see cref="GymSaveLoader"/>, stamped with the server clock.
/// </summary>
public sealed class GymSaveState : IGymSaveState, Evolution.IGymGeneralModelSource
{
    private readonly GymSaveWriter _writer;
    private readonly GymSaveLoader _loader;
    private readonly ServerTimeController _clock;

    public GymSaveState(GymSaveWriter writer, GymSaveLoader loader, ServerTimeController clock)
    {
        _writer = writer;
        _loader = loader;
        _clock = clock;
    }

    /// <summary>The loaded game; null before the first load.</summary>
    public GymGeneralModel? General { get; private set; }

    public GymGeneralSaveModel? Save() => General is null ? null : _writer.Save(General, _clock.GetServerTimestamp());

    public void Load(GymGeneralSaveModel root) => General = _loader.Load(root, General);
}
