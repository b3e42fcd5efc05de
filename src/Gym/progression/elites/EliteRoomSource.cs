using Platform.Mathematics;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Elites;
using Tarvolin.Gym.Views;

namespace Tarvolin.Progression.Elites;

/// <summary>
/// The main gym's elite room where the main gym stands: one room (and its drawing) per main gym view, made once the
/// gym is drawn and kept while that view lives, so a hire redraws the same room; a new view replaces it.
/// </summary>
public sealed class EliteRoomSource(GymViewSlots? views, GymGameDynamicModel? dynamicModel)
{
    private GymView? _view;
    private EliteRoomController? _room;

    /// <summary>The room, or null while the main gym is not drawn or its layout has none.</summary>
    public EliteRoomController? Get()
    {
        var view = views?.Main;
        if (view?.Layout is not { eliteRoom: { } room, eliteRoomEntry: { } entry } layout) return null;
        if (ReferenceEquals(view, _view) && _room is not null) return _room;
        _room?.Dispose();
        _view = view;
        var drawing = view.SceneObject is { } parent ? new EliteRoomView(parent, layout, () => dynamicModel?.elites.Count > 0 ? 1 : 0) : null;
        _room = new EliteRoomController(view.Transform.TransformPoint(entry.Center), view.Transform.TransformPoint(room.Center),
            new System.Numerics.Vector2(room.width, room.depth), new RandomSource(), drawing);
        return _room;
    }
}
