using System.Numerics;
using Platform.Mathematics;

namespace Tarvolin.Gym.Elites;

/// <summary>
/// The main gym's elite room: its door, where elites come in and go out, random points to wander to, and the
/// user's competition trophies counted by kind and stood on the room's trophy places as cups.
/// </summary>
public sealed class EliteRoomController
{
    /// <summary>How far from the room's walls a wandering point stays.</summary>
    public const float WALL_MARGIN = 0.5f;

    private readonly Vector3 _entry;
    private readonly Vector3 _centre;
    private readonly Vector2 _halfSize;
    private readonly RandomSource _random;
    private readonly IEliteRoomView? _view;
    private int _goldTrophies;
    private int _silverTrophies;
    private int _bronzeTrophies;

    /// <param name="size">The room's width (x) and depth (z) on the ground.</param>
    /// <param name="view">The room's drawing; none in a run that draws nothing.</param>
    public EliteRoomController(Vector3 entry, Vector3 centre, Vector2 size, RandomSource random, IEliteRoomView? view = null)
    {
        _view = view;
        _entry = entry;
        _centre = centre;
        _halfSize = new Vector2(MathF.Max(0f, size.X / 2f - WALL_MARGIN), MathF.Max(0f, size.Y / 2f - WALL_MARGIN));
        _random = random;
    }

    public Vector3 GetEntryPos() => _entry;

    /// <summary>A point inside the room, away from its walls.</summary>
    public Vector3 GetRandomPos() =>
        new(_centre.X + _random.Range(-_halfSize.X, _halfSize.X), _centre.Y, _centre.Z + _random.Range(-_halfSize.Y, _halfSize.Y));

    /// <summary>Whether the point lies inside the room (walls included).</summary>
    public bool Contains(Vector3 point) =>
        MathF.Abs(point.X - _centre.X) <= _halfSize.X + WALL_MARGIN && MathF.Abs(point.Z - _centre.Z) <= _halfSize.Y + WALL_MARGIN;

    public (int Gold, int Silver, int Bronze) Trophies => (_goldTrophies, _silverTrophies, _bronzeTrophies);

    /// <summary>The room's look for the athletes hired so far, and the user's cups on it.</summary>
    public void Init(IReadOnlyDictionary<string, Dictionary<string, int>>? trophies)
    {
        _view?.RefreshVisuals(true);
        RecalculateTrophyAmount(trophies);
        _view?.PopulateTrophies(_goldTrophies, _silverTrophies, _bronzeTrophies);
    }

    /// <summary>Adds up every zone's gold, silver and bronze trophies (other kinds are not cups); without trophies the counts stay.</summary>
    public void RecalculateTrophyAmount(IReadOnlyDictionary<string, Dictionary<string, int>>? trophies)
    {
        if (trophies is null) return;
        _goldTrophies = _silverTrophies = _bronzeTrophies = 0;
        foreach (var kinds in trophies.Values)
            foreach (var (kind, count) in kinds)
            {
                if (kind == EliteTrophyPlan.GOLD) _goldTrophies += count;
                else if (kind == EliteTrophyPlan.SILVER) _silverTrophies += count;
                else if (kind == EliteTrophyPlan.BRONZE) _bronzeTrophies += count;
            }
        Debug.Log($"#EliteRoom# gold: {_goldTrophies} silver: {_silverTrophies} bronze: {_bronzeTrophies}");
    }

    /// <summary>A new look (the first athlete hired) gets the cups again.</summary>
    public bool RefreshVisuals(bool changeVisuals)
    {
        if (_view is null) return false;
        var changed = _view.RefreshVisuals(changeVisuals);
        if (changed) _view.PopulateTrophies(_goldTrophies, _silverTrophies, _bronzeTrophies);
        return changed;
    }

    public void Dispose() => _view?.Dispose();
}
