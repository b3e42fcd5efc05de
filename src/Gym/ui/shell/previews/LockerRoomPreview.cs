using System.Numerics;
using Platform.Graphics;
using Platform.Mathematics;
using Platform.Particles;
using Platform.Rendering.Models;
using Platform.Scenes;
using Tarvolin.Gym.Views;
using Tarvolin.People.Looks;
using Tarvolin.People.Templates;

namespace Tarvolin.UI.Shell.Previews;

/// <summary>
/// Stages the locker preview's moving parts over its room: the locker the character uses (the gym's locker model, its
/// door on a hinge) in the row's gap, and in front of it the character built from the person template, with its smoke.
/// </summary>
public static class LockerRoomPreview
{
    /// <summary>Where the locker stands in the room's row (the template leaves that place free).</summary>
    public static readonly Vector3 LOCKER_POSITION = new(-0.4f, 0f, 1.1f);
    public static readonly Vector3 CHARACTER_POSITION = new(0.02f, 0f, 0.4f);
    // The model is 0.45 across and 1 high; the room's lockers are 0.7 by 1.6 (x and z scaled alike, so the door does not skew as it turns).
    private static readonly Vector3 LOCKER_SCALE = new(1.45f, 1.6f, 1.45f);
    private static readonly Color BODY = new(70, 110, 170);
    private static readonly Color DOOR = new(96, 140, 200);
    private static readonly Color SMOKE = new(225, 225, 232, 170);

    /// <summary>The render of the loop; null (with the locker alone) without the person template.</summary>
    public static LockerRoomRender? Build(SceneObject room, ModelLibrary? models, PersonTemplateDef? person, RandomSource random)
    {
        var locker = LockerToOpen(room, models);
        if (person is null)
        {
            SetLayer(room.Transform, room.Layer);
            return null;
        }
        var figure = room.CreateChild("Character");
        figure.Transform.LocalPosition = CHARACTER_POSITION;
        // Facing the camera, which looks at the room from its front.
        figure.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var animator = PersonTemplateBuilder.BuildFigure(figure, person);
        var smoke = Smoke(figure);
        SetLayer(room.Transform, room.Layer);
        return figure.AddComponent(new LockerRoomRender
        {
            _lockerToOpen = locker,
            _man = figure.GetComponent<ManVisualsController>(),
            _animProxy = animator,
            _anim = animator._animation,
            _smoke = smoke,
            _changeClothingClip = PersonTemplateLibrary.ClipOf(person, PersonTemplateLibrary.CHANGE_CLOTHING),
            _random = random,
        });
    }

    // Turned to face the camera; its door hinged on the edge away from the character, so the open door hides nothing. Without the model, a plain cabinet with a door.
    private static Locker LockerToOpen(SceneObject room, ModelLibrary? models)
    {
        var placed = GymModels.Place(room, models, "locker", "LockerToOpen", LOCKER_POSITION, 180f, LOCKER_SCALE, slot => slot == "door" ? DOOR : BODY);
        if (placed is null)
        {
            placed = room.CreateChild("LockerToOpen");
            placed.Transform.LocalPosition = LOCKER_POSITION;
            placed.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            placed.Transform.LocalScale = LOCKER_SCALE;
            GymShapes.Box(placed, "Cabinet", Vector3.Zero, new Vector3(0.45f, 1f, 0.45f), BODY);
            GymShapes.Box(placed, "Door", new Vector3(0f, 0.11f, 0.232f), new Vector3(0.38f, 0.82f, 0.02f), DOOR);
        }
        var door = placed.Transform.Find("Door");
        var rest = door?.LocalPosition ?? Vector3.Zero;
        const float HALF_WIDTH = 0.19f;
        return placed.AddComponent(new Locker { _door = door, _hinge = rest + new Vector3(HALF_WIDTH, 0f, 0f), _halfWidth = -HALF_WIDTH });
    }

    // The puff the world's customers change in: a short burst of small grey particles about the body.
    private static ParticleEmitter Smoke(SceneObject figure)
    {
        var smoke = figure.CreateChild("Smoke");
        smoke.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
        const float EMISSION = 0.2f;
        const int COUNT = 14;
        var emitter = smoke.AddComponent<ParticleEmitter>();
        emitter.PlayOnAwake = false;
        emitter.Loop = false;
        emitter.Duration = EMISSION;
        emitter.RateOverTime = COUNT / EMISSION;
        emitter.MaxParticles = COUNT * 2;
        emitter.StartLifetime = EffectTemplates.SMOKE_PUFF_LIFETIME;
        emitter.StartSize = EffectTemplates.SMOKE_PUFF_SIZE * 1.6f;
        emitter.EndSizeScale = EffectTemplates.SMOKE_PUFF_GROWTH;
        emitter.FadeOut = true;
        emitter.StartColor = SMOKE;
        emitter.StartVelocity = new Vector3(0f, 0.6f, 0f);
        emitter.VelocitySpread = 0.6f;
        return emitter;
    }

    private static void SetLayer(Transform transform, int layer)
    {
        transform.SceneObject.Layer = layer;
        foreach (var child in transform.Children) SetLayer(child, layer);
    }
}
