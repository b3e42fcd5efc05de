using System.Numerics;
using Platform.Hosting;
using Platform.Scenes;
using Tarvolin.Gym.Views;
using Tarvolin.People.Street;

namespace Tarvolin.People.Customers;

/// <summary>A street part as a scene object of boxes, placed at its gym's anchor.</summary>
public sealed class SceneStreetObjects : IStreetObjects
{
    private readonly Host _host;

    public SceneStreetObjects(Host host) => _host = host;

    public object? Instantiate(string templatePath, IReadOnlyList<GymStreetPart> parts, Matrix4x4 gymToWorld)
    {
        var root = _host.CreateObject(templatePath[(templatePath.LastIndexOf('/') + 1)..]);
        root.Transform.Position = gymToWorld.Translation;
        foreach (var part in parts) GymShapes.Box(root, part.name, part.Bottom, part.Size, part.Colour);
        return root;
    }

    public void Destroy(object instance)
    {
        if (instance is not SceneObject root || !root.IsAlive) return;
        root.SetActive(false);
        root.Destroy();
    }
}
