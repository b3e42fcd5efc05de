using System.Numerics;
using Platform.Hosting;
using Platform.Scenes;
using Tarvolin.Gym.Season;
using Tarvolin.Gym.Views;
using Tarvolin.People.Street;

namespace Tarvolin.People.Customers;

/// <summary>
/// A street part as a scene object of boxes, placed at its gym's anchor. Boxes of a calendar decoration stand under
/// one holder per decoration, switched on only while the season's window of that decoration is active.
/// </summary>
public sealed class SceneStreetObjects : IStreetObjects
{
    private readonly Host _host;
    private readonly Func<IReadOnlyList<string>> _activeCosmetics;

    public SceneStreetObjects(Host host, Func<IReadOnlyList<string>>? activeCosmetics = null)
    {
        _host = host;
        _activeCosmetics = activeCosmetics ?? (static () => Array.Empty<string>());
    }

    public object? Instantiate(string templatePath, IReadOnlyList<GymStreetPart> parts, Matrix4x4 gymToWorld)
    {
        var root = _host.CreateObject(templatePath[(templatePath.LastIndexOf('/') + 1)..]);
        root.Transform.Position = gymToWorld.Translation;
        SeasonCosmeticViewData? cosmetics = null;
        Dictionary<string, SceneObject>? holders = null;
        foreach (var part in parts)
        {
            var parent = root;
            if (part.cosmetic.Length > 0)
            {
                cosmetics ??= root.AddComponent<SeasonCosmeticViewData>();
                holders ??= new Dictionary<string, SceneObject>(StringComparer.Ordinal);
                if (!holders.TryGetValue(part.cosmetic, out parent!))
                {
                    holders[part.cosmetic] = parent = root.CreateChild("Cosmetic_" + part.cosmetic);
                    cosmetics.Add(part.cosmetic, parent);
                }
            }
            GymShapes.Box(parent, part.name, part.Bottom, part.Size, part.Colour);
        }
        if (cosmetics is null) return root;
        cosmetics.Init();
        foreach (var id in _activeCosmetics()) cosmetics.EnableCosmetic(id);
        return root;
    }

    public void Destroy(object instance)
    {
        if (instance is not SceneObject root || !root.IsAlive) return;
        root.SetActive(false);
        root.Destroy();
    }
}
