using System.Numerics;
using Platform.Hosting;
using Platform.Rendering.Models;
using Platform.Scenes;
using Tarvolin.Gym.Season;
using Tarvolin.Gym.Views;
using Tarvolin.People.Street;

namespace Tarvolin.People.Customers;

/// <summary>
/// A street part as a scene object, placed at its gym's anchor: its pieces are boxes or authored models, each model
/// drawn whole by one renderer (a model the library lacks is drawn as the piece's plain box). Pieces of a calendar
/// decoration stand under one holder per decoration, switched on only while the season's window of that decoration
/// is active; a piece's cosmetic variant stands under its decoration's holder too, and the piece's plain look is
/// hidden while that decoration is on.
/// </summary>
public sealed class SceneStreetObjects : IStreetObjects
{
    private readonly Host _host;
    private readonly Func<IReadOnlyList<string>> _activeCosmetics;
    private readonly ModelLibrary? _models;

    public SceneStreetObjects(Host host, Func<IReadOnlyList<string>>? activeCosmetics = null, ModelLibrary? models = null)
    {
        _host = host;
        _activeCosmetics = activeCosmetics ?? (static () => Array.Empty<string>());
        _models = models;
    }

    public object? Instantiate(string templatePath, IReadOnlyList<GymStreetPart> parts, Matrix4x4 gymToWorld)
    {
        var root = _host.CreateObject(templatePath[(templatePath.LastIndexOf('/') + 1)..]);
        root.Transform.Position = gymToWorld.Translation;
        var decorations = new Decorations(root);
        foreach (var part in parts)
        {
            var parent = part.cosmetic.Length > 0 ? decorations.Holder(part.cosmetic) : root;
            var plain = Build(parent, part);
            foreach (var (id, variant) in part.variants)
            {
                Build(decorations.Holder(id), part.As(variant));
                decorations.Replaced(id, plain);
            }
        }
        if (decorations.View is not { } cosmetics) return root;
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

    // Street scenery never moves, so a model piece needs no object a model part: the street holds hundreds of pieces.
    private SceneObject Build(SceneObject parent, GymStreetPart part)
    {
        if (part.model.Length > 0
            && GymModels.Show(parent, _models, part.model, part.name, part.Bottom, part.yaw, part.Scale, part.SlotColour) is { } placed)
            return placed;
        return GymShapes.Box(parent, part.name, part.Bottom, part.Size, part.Colour);
    }

    // The street's decoration component and its holders, made when the first piece needs them.
    private sealed class Decorations
    {
        private readonly SceneObject _root;
        private readonly Dictionary<string, SceneObject> _holders = new(StringComparer.Ordinal);

        public Decorations(SceneObject root) => _root = root;

        public SeasonCosmeticViewData? View { get; private set; }

        public SceneObject Holder(string id)
        {
            View ??= _root.AddComponent<SeasonCosmeticViewData>();
            if (_holders.TryGetValue(id, out var holder)) return holder;
            _holders[id] = holder = _root.CreateChild("Cosmetic_" + id);
            View.Add(id, holder);
            return holder;
        }

        public void Replaced(string id, SceneObject plain) => View!.AddReplaced(id, plain);
    }
}
