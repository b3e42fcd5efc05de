/*
 * Turns one gym's authored node lists into world-space paths once, in the constructor, and then
 * serves them through get-only properties. Paths filters each group by length, and Path moves
 * every node's position through gymToWorld. The matrix is not kept, so a gym placed elsewhere
 * needs a new instance.
 */
using System.Numerics;
using Tarvolin.Gym.Views;

namespace Tarvolin.People.Street;

/// <summary>The path set of one gym's loaded street, placed in the world at the gym's anchor.</summary>
public sealed class StreetViewData
{
    public StreetViewData(GymStreetPaths paths, Matrix4x4 gymToWorld)
    {
        // VehicleGeneratorController drives a car straight from FirstNode to LastNode, so a middle
        // node would have no effect; a road of three nodes is dropped.
        VehiclePaths = Paths(paths.vehicle, gymToWorld, 2);
        BikePaths = Paths(paths.bike, gymToWorld);
        WalkEntryPaths = Paths(paths.walkEntry, gymToWorld);
        MetroEntryPaths = Paths(paths.metroEntry, gymToWorld);
        // This single path repeats the length test that Paths makes for the lists; with no node or
        // one it stays null.
        TutorialEntryPath = paths.tutorialEntry.Count >= 2 ? Path(paths.tutorialEntry, gymToWorld) : null;
        WalkExitPaths = Paths(paths.walkExit, gymToWorld);
        BusWalkEntryPaths = Paths(paths.busWalkEntry, gymToWorld);
        BusPaths = Paths(paths.bus, gymToWorld);
        VipPaths = Paths(paths.vip, gymToWorld);
        EvolutionPaths = Paths(paths.evolution, gymToWorld);
    }

    public IReadOnlyList<StreetPath> VehiclePaths { get; }
    public IReadOnlyList<StreetPath> BikePaths { get; }
    public IReadOnlyList<StreetPath> WalkEntryPaths { get; }
    public IReadOnlyList<StreetPath> MetroEntryPaths { get; }
    public StreetPath? TutorialEntryPath { get; }
    public IReadOnlyList<StreetPath> WalkExitPaths { get; }
    public IReadOnlyList<StreetPath> BusWalkEntryPaths { get; }
    public IReadOnlyList<StreetPath> BusPaths { get; }
    public IReadOnlyList<StreetPath> VipPaths { get; }
    public IReadOnlyList<StreetPath> EvolutionPaths { get; }

    // A path of fewer than two points is no path (a car road has exactly its entry and exit); it is left out.
    private static List<StreetPath> Paths(List<List<GymStreetPaths.Node>> authored, Matrix4x4 gymToWorld, int exactly = 0)
    {
        var paths = new List<StreetPath>(authored.Count);
        foreach (var nodes in authored)
        {
            // Skipping closes the gap: if the second of three paths has one node, the third lands
            // at index 1, so an index here need not match the authored one.
            if (nodes.Count < 2 || (exactly > 0 && nodes.Count != exactly)) continue;
            paths.Add(Path(nodes, gymToWorld));
        }
        return paths;
    }

    private static StreetPath Path(List<GymStreetPaths.Node> nodes, Matrix4x4 gymToWorld)
    {
        var points = new Vector3[nodes.Count];
        for (var i = 0; i < nodes.Count; i++) points[i] = Vector3.Transform(nodes[i].Position, gymToWorld);
        return new StreetPath(points);
    }
}
