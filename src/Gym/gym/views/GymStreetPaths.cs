using System.Numerics;

namespace Tarvolin.Gym.Views;

/// <summary>
/// The authored paths of one gym's street, in the gym's own coordinates: each path a list of points in the
/// direction it is authored (street → entry for the entry kinds, gym → street for the exits and the VIP).
/// </summary>
public sealed class GymStreetPaths
{
    /// <summary>One point of a path.</summary>
    public sealed class Node
    {
        public float x;
        public float y;
        public float z;

        public Vector3 Position => new(x, y, z);
    }

    public List<List<Node>> walkEntry = new();
    public List<List<Node>> metroEntry = new();
    public List<Node> tutorialEntry = new();
    public List<List<Node>> walkExit = new();
    public List<List<Node>> busWalkEntry = new();
    /// <summary>The bus's roads: arrival, stop, departure.</summary>
    public List<List<Node>> bus = new();
    public List<List<Node>> vip = new();
    /// <summary>The first customers after a prestige walk in along these.</summary>
    public List<List<Node>> evolution = new();
    /// <summary>Only the first point of the first path counts: where arriving bikes start.</summary>
    public List<List<Node>> bike = new();
    /// <summary>The cars' roads, each [entry, exit].</summary>
    public List<List<Node>> vehicle = new();
}
