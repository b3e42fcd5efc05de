using System.Numerics;
using Platform.Graphics;
using Platform.Rendering;
using Platform.Scenes;
using Tarvolin.People.Looks;

namespace Tarvolin.People.Templates;

/// <summary>The gameplay pool's effect templates: the angry and smoke marks over a person and the money pop-up's coin.</summary>
public static class EffectTemplates
{
    public static readonly string[] NAMES =
    [
        PeopleParticleController.ANGRY_FX, PeopleParticleController.SMOKE_FX, PeopleParticleController.ANGRY_ENTRY_FX,
        PeopleParticleController.ANGRY_LOCKERS_FX, PeopleParticleController.ANGRY_ZONES_FX, PeopleParticleController.ANGRY_PARKING_FX,
        PeopleParticleController.PAY_FX, PeopleParticleController.ANGRY_OF_WAITING_FX, PeopleParticleController.SICK_FX,
        PeopleParticleController.RESPAWN_FROM_CABIN_FX, PeopleParticleController.MONEY_FX,
    ];

    private static readonly Color ANGRY = new(235, 60, 50);
    private static readonly Color WARNING = new(250, 190, 40);
    private static readonly Color SMOKE = new(200, 200, 205, 160);
    private static readonly Color COIN = new(250, 205, 60);

    /// <summary>Registers every effect template on the host's template registry.</summary>
    public static void Register(TemplateRegistry templates)
    {
        foreach (var name in NAMES) templates.Register(name, root => Build(root, name));
    }

    private static void Build(SceneObject root, string name)
    {
        var particle = root.AddComponent<ParticlePooleable>();
        if (name == PeopleParticleController.MONEY_FX)
        {
            particle.duration = 1.2f;
            root.AddComponent<MoneyFeedback>();
            Part(root, PrimitiveShape.Cylinder, new Vector3(0.36f, 0.06f, 0.36f), COIN, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
            return;
        }
        if (name == PeopleParticleController.SMOKE_FX)
        {
            Part(root, PrimitiveShape.Sphere, new Vector3(0.3f, 0.3f, 0.3f), SMOKE, Quaternion.Identity);
            return;
        }
        var color = name.StartsWith("FX_Angry", StringComparison.Ordinal) ? ANGRY : WARNING;
        // An exclamation mark: a bar over a dot.
        Part(root, PrimitiveShape.Box, new Vector3(0.1f, 0.3f, 0.1f), color, Quaternion.Identity, new Vector3(0f, 0.12f, 0f));
        Part(root, PrimitiveShape.Sphere, new Vector3(0.11f, 0.11f, 0.11f), color, Quaternion.Identity, new Vector3(0f, -0.1f, 0f));
    }

    private static void Part(SceneObject root, PrimitiveShape shape, Vector3 size, Color color, Quaternion rotation, Vector3 offset = default)
    {
        var part = root.CreateChild("Shape");
        part.Transform.LocalRotation = rotation;
        part.Transform.LocalPosition = offset;
        var renderer = part.AddComponent<PrimitiveRenderer>();
        renderer.Shape = shape;
        renderer.Size = size;
        renderer.Color = color;
    }
}
