using System.Numerics;
using Platform.Graphics;
using Platform.Hosting;
using Platform.Particles;
using Platform.Rendering;
using Platform.Rendering.Models;
using Platform.Scenes;
using Tarvolin.People.Character;

namespace Benchmarks.Rendering;

/// <summary>
/// The benchmark's gym: the game's camera over a 10 x 14 floor, and walkers added to it on demand, each a
/// capsule body with two boxes (a bag and a towel) as children, walking in straight lines.
/// </summary>
public sealed class WalkerCrowd
{
    public const string SCENE_NAME = "Walkers";

    private static readonly Color[] SHIRTS = [new(220, 80, 70), new(70, 130, 220), new(90, 180, 110), new(230, 190, 70), new(160, 100, 200)];

    private readonly Host _host;
    private readonly Random _random = new(11);
    private readonly List<SceneObject> _walkers = new();

    private readonly ModelDef? _person;
    private readonly bool _asObjects;

    /// <param name="person">The game's person model to build walkers from (limbs swinging, a shadow under each); none: a capsule and two boxes.</param>
    /// <param name="asObjects">Builds the person as it was drawn before: one scene object a part, and a shadow object.</param>
    public WalkerCrowd(Host host, ModelDef? person = null, bool asObjects = false)
    {
        _host = host;
        _person = person;
        _asObjects = asObjects;
        // A scene with a container, as in the game, so that each walker gets its frame clock.
        host.Scenes.Register(SCENE_NAME, scene => scene.Install());
        host.Scenes.Load(SCENE_NAME);
        var eye = host.CreateObject("Camera");
        eye.Transform.Position = new Vector3(0f, 16f, -14.5f);
        eye.Transform.LookAt(new Vector3(0f, 0f, 0.2f));
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 52f;
        camera.Background = new Color(44, 50, 68);

        var floor = host.CreateObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.1f, 0f);
        var renderer = floor.AddComponent<PrimitiveRenderer>();
        renderer.Size = new Vector3(10f, 0.2f, 14f);
        renderer.Color = new Color(214, 200, 176);
    }

    /// <summary>Walkers on the floor so far.</summary>
    public int Count { get; private set; }

    /// <summary>Adds walkers until there are <paramref name="count"/>.</summary>
    public void GrowTo(int count)
    {
        while (Count < count) AddWalker();
    }

    /// <summary>
    /// Gives every walker a mark over its head (a camera-facing "!" picture, as the game's angry people show) and
    /// every fourth a looping puff of smoke particles, once.
    /// </summary>
    public void AddEffects()
    {
        for (var i = 0; i < _walkers.Count; i++)
        {
            var root = _walkers[i];
            var mark = root.CreateChild("Mark");
            mark.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
            var sprite = mark.AddComponent<SpriteRenderer>();
            sprite.Sprite = "!";
            sprite.Size = new Vector2(0.5f);
            sprite.Color = new Color(235, 60, 50);
            if (i % 4 != 0) continue;
            var puff = root.CreateChild("Smoke");
            puff.Transform.LocalPosition = new Vector3(0f, 1.8f, 0f);
            var emitter = puff.AddComponent<ParticleEmitter>();
            emitter.RateOverTime = 12f;
            emitter.StartLifetime = 0.7f;
            emitter.StartSize = 0.2f;
            emitter.EndSizeScale = 2f;
            emitter.FadeOut = true;
            emitter.StartColor = new Color(225, 225, 232, 170);
            emitter.StartVelocity = new Vector3(0f, 0.6f, 0f);
            emitter.VelocitySpread = 0.35f;
        }
    }

    private void AddWalker()
    {
        var walker = _host.CreateObject("Walker " + Count++);
        _walkers.Add(walker);
        walker.Transform.LocalPosition = new Vector3(_random.NextSingle() * 9f - 4.5f, 0f, _random.NextSingle() * 13f - 6.5f);
        if (_person is not null && _asObjects) AddPersonOfObjects(walker);
        else if (_person is not null) AddPerson(walker);
        else AddCapsule(walker);
        var speed = 0.5f + _random.NextSingle();
        var angle = _random.NextSingle() * MathF.Tau;
        walker.AddComponent<WalkerMotion>().Velocity = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * speed;
        walker.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
    }

    private void AddPerson(SceneObject walker)
    {
        var shirt = SHIRTS[Count % SHIRTS.Length];
        var body = walker.CreateChild("Body").AddComponent<ModelRenderer>();
        body.Show(_person!.Shape, slot => slot switch
        {
            "top" => shirt,
            "bottom" => new Color(50, 55, 70),
            _ => new Color(232, 190, 160),
        });
        body.ShadowSize = new Vector2(0.7f, 0.7f);
        body.ShadowShown = true;
        var rig = body.SceneObject.AddComponent<BodyRig>();
        rig.Bind(body);
        var limbs = walker.AddComponent<WalkerLimbs>();
        limbs.Rig = rig;
        limbs.Phase = _random.NextSingle();
    }

    private void AddPersonOfObjects(SceneObject walker)
    {
        var shirt = SHIRTS[Count % SHIRTS.Length];
        var parts = ModelBuilder.Build(walker.CreateChild("Body"), _person!, slot => slot switch
        {
            "top" => shirt,
            "bottom" => new Color(50, 55, 70),
            _ => new Color(232, 190, 160),
        });
        parts["Bar"].SetActive(false);
        var shadow = walker.CreateChild("Shadow").AddComponent<PrimitiveRenderer>();
        shadow.Shape = PrimitiveShape.Disc;
        shadow.Size = new Vector3(0.7f, 1f, 0.7f);
        shadow.Offset = new Vector3(0f, 0.035f, 0f);
        shadow.Color = new Color(30, 30, 36, 110);
        var joints = walker.AddComponent<WalkerJoints>();
        joints.LeftArm = parts["LeftArm"].Transform;
        joints.RightArm = parts["RightArm"].Transform;
        joints.LeftLeg = parts["LeftLeg"].Transform;
        joints.RightLeg = parts["RightLeg"].Transform;
        joints.Torso = parts["Torso"].Transform;
        joints.Phase = _random.NextSingle();
    }

    private void AddCapsule(SceneObject walker)
    {
        var body = walker.AddComponent<PrimitiveRenderer>();
        body.Shape = PrimitiveShape.Capsule;
        body.Size = new Vector3(0.45f, 1.6f, 0.45f);
        body.Offset = new Vector3(0f, 0.8f, 0f);
        body.Color = SHIRTS[Count % SHIRTS.Length];
        AddBox(walker, new Vector3(0.28f, 0.8f, 0f), new Vector3(0.12f, 0.3f, 0.2f), new Color(60, 60, 70));
        AddBox(walker, new Vector3(-0.28f, 1.1f, 0f), new Vector3(0.1f, 0.1f, 0.35f), Color.White);
    }

    private static void AddBox(SceneObject walker, Vector3 position, Vector3 size, Color color)
    {
        var part = walker.CreateChild("Part");
        part.Transform.LocalPosition = position;
        var renderer = part.AddComponent<PrimitiveRenderer>();
        renderer.Size = size;
        renderer.Color = color;
    }
}
