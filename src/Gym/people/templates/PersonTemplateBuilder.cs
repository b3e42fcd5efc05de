using System.Numerics;
using Platform.Animation;
using Platform.Graphics;
using Platform.Navigation;
using Platform.Rendering;
using Platform.Rendering.Models;
using Platform.Scenes;
using Tarvolin.People.Character;
using Tarvolin.People.Looks;
using Tarvolin.People.View;
using Tarvolin.People.Walk;

namespace Tarvolin.People.Templates;

/// <summary>
/// Builds a person view from the authored template: the view, its walking character (walk unit, path requester,
/// clips, looks, pose, sounds, effects) and, for each look, a street and a gym body in the clothes' colours (the
/// template's body model drawn as one object posed by its joints, with its shadow; or three plain primitives and a
/// blob shadow without one). The hands' attachment points and the carried case follow the model's hand points.
/// </summary>
public static class PersonTemplateBuilder
{
    public const string TEMPLATE_NAME = "PeopleView";

    private static void AssignSounds(ManAudioController audio, PersonTemplateDef.SoundsDef sounds)
    {
        audio._changeClothesSounds = sounds.changeClothes.ToArray();
        audio._smokeSound = sounds.smoke;
        audio._maleEffortSounds = sounds.maleEffort.ToArray();
        audio._femaleEffortSounds = sounds.femaleEffort.ToArray();
        audio._maleEmoteSounds = sounds.maleEmote.ToArray();
        audio._femaleEmoteSounds = sounds.femaleEmote.ToArray();
    }

    private static readonly Color SHADOW = new(30, 30, 36, 110);

    /// <param name="posed">Whether the body gets its walking bob and lean (<see cref="ManPose"/>): only worth it where it is drawn.</param>
    public static void Build(SceneObject root, PersonTemplateDef def, bool posed = true)
    {
        var view = root.AddComponent<PeopleView>();
        var manObject = root.CreateChild("Man");
        var body = manObject.CreateChild("Body");

        var walk = manObject.AddComponent<UnitWalkController>();
        walk.Model.useCurves = def.roundCorners;
        manObject.AddComponent<Seeker>();
        var animation = manObject.AddComponent<ClipAnimation>();
        var particles = manObject.AddComponent<PeopleParticleController>();
        var animator = manObject.AddComponent<ManAnimationController>();
        var visuals = manObject.AddComponent<ManVisualsController>();
        var audio = manObject.AddComponent<ManAudioController>();
        var man = manObject.AddComponent<Man>();

        man._animationController = animator;
        man._visualsController = visuals;
        man._walkController = walk;
        ManPose? pose = null;
        if (posed)
        {
            pose = manObject.AddComponent<ManPose>();
            pose._animationController = animator;
            pose._animation = animation;
            pose._visuals = visuals;
        }
        AssignClips(animator, animation, particles, def);
        AssignSounds(audio, def.sounds);

        var shadow = AddLooks(visuals, body, def);
        foreach (var skin in def.specialSkins)
            visuals._specialSkinPairs.Add(new PairStringTransform(skin.name, Body(body, skin.name, def.body, shadow, skin.top, skin.bottom, skin.skin, skin.top).Transform));
        foreach (var key in def.specialObjects)
        {
            var special = SpecialObject(body, key, def.body);
            visuals._specialObjectPairs.Add(new PairStringTransform(key, special.Transform));
            if (CarriedAt(key) is { } hand) pose?._carried.Add(new PairStringTransform(hand, special.Transform));
        }
        if (def.shadow && def.body is null) visuals._shadowObject = Part(manObject, "Shadow", PrimitiveShape.Disc, new Vector3(0.7f, 1f, 0.7f), new Vector3(0f, 0.035f, 0f), SHADOW);

        var points = manObject.CreateChild("FX");
        particles._particleParent = points.Transform;
        foreach (var position in def.particlePositions)
        {
            var point = points.CreateChild(position.id);
            point.Transform.LocalPosition = new Vector3(0f, position.y, 0f);
            particles._particlePositions.Add(new PairStringTransform(position.id, point.Transform));
        }
        foreach (var name in def.placeholders)
        {
            var point = body.CreateChild(name);
            point.Transform.LocalPosition = RestPoint(def.body, name) ?? PlaceholderPosition(name);
            view._placeholderPairs.Add(new PairStringTransform(name, point.Transform));
            if (RestPoint(def.body, name) is not null) pose?._handPoints.Add(new PairStringTransform(name, point.Transform));
        }

        view._man = man;
        view._visualMan = manObject.Transform;
        view._peopleParticleController = particles;
        view._manAnimationController = animator;
        view._manAudioController = audio;
    }

    /// <summary>
    /// The drawn character alone, for a menu's preview: its clips, its looks (a street and a gym body each) and its pose
    /// on <paramref name="root"/>, with no walker, effects or sounds. Returns its animation controller; the animation
    /// player and the looks are components of the same object.
    /// </summary>
    public static ManAnimationController BuildFigure(SceneObject root, PersonTemplateDef def)
    {
        var body = root.CreateChild("Body");
        var animation = root.AddComponent<ClipAnimation>();
        var animator = root.AddComponent<ManAnimationController>();
        var visuals = root.AddComponent<ManVisualsController>();
        var pose = root.AddComponent<ManPose>();
        pose._animationController = animator;
        pose._animation = animation;
        pose._visuals = visuals;
        AssignClips(animator, animation, null, def);
        AddLooks(visuals, body, def);
        return animator;
    }

    // The size range and each look in street and gym clothes; a body model draws its own shadow (one object a person),
    // the plain stand-in body gets a disc of its own. Returns whether the bodies draw shadows.
    private static bool AddLooks(ManVisualsController visuals, SceneObject body, PersonTemplateDef def)
    {
        visuals._minSize = new Vector2(def.minSize.x, def.minSize.y);
        visuals._maxSize = new Vector2(def.maxSize.x, def.maxSize.y);
        var shadow = def.shadow && def.body is not null;
        foreach (var look in def.looks)
        {
            var street = Body(body, look.name + "_street", def.body, shadow, look.streetTop, look.streetBottom, look.skin, look.streetTop);
            var gym = Body(body, look.name + "_gym", def.body, shadow, look.gymTop, look.gymBottom, look.skin, look.skin);
            visuals._manVisualPairs.Add(new ManVisualPair(street, gym));
        }
        return shadow;
    }

    private static void AssignClips(ManAnimationController animator, ClipAnimation animation, PeopleParticleController? particles, PersonTemplateDef def)
    {
        animator._animation = animation;
        animator._particleController = particles;
        animator._standClip = PersonTemplateLibrary.ClipOf(def, "stand");
        animator._walkClip = PersonTemplateLibrary.ClipOf(def, "walk");
        animator._extraWalkClip = PersonTemplateLibrary.ClipOf(def, "walk_extra");
        animator._enterAnimationClip = PersonTemplateLibrary.ClipOf(def, "enter");
        animator._exitAnimationClip = PersonTemplateLibrary.ClipOf(def, "exit");
        animator._buyDrinkAnimationClip = PersonTemplateLibrary.ClipOf(def, "buy_drink");
        animator._bikeAnimationClip = PersonTemplateLibrary.ClipOf(def, "bike");
        animator._angryBikeAnimationClip = PersonTemplateLibrary.ClipOf(def, "angry_bike");
        if (animator._standClip is not null)
        {
            animation.AddClip(animator._standClip);
            animation.PlayAutomatically = animator._standClip.Name;
        }
        // Every clip the template knows gets its state here, stopped, so each person made from the template is cloned
        // with them: the first drink bought, angry ride or seat then makes no state during play.
        AddStopped(animation, animator._walkClip, animator._extraWalkClip, animator._enterAnimationClip, animator._exitAnimationClip,
            animator._buyDrinkAnimationClip, animator._bikeAnimationClip, animator._angryBikeAnimationClip);
    }

    private static void AddStopped(ClipAnimation animation, params AnimationClip?[] clips)
    {
        foreach (var clip in clips)
            if (clip is not null && !animation.HasClip(clip.Name)) animation.AddClip(clip);
    }

    private static SceneObject Body(SceneObject parent, string name, ModelDef? model, bool shadow, Color top, Color bottom, Color skin, Color arms)
    {
        var look = parent.CreateChild(name);
        if (model is not null)
        {
            // One object: the parts are posed and drawn by the renderer, no object a limb.
            var renderer = look.AddComponent<ModelRenderer>();
            renderer.Show(model.Shape, slot => slot switch
            {
                "top" => top,
                "bottom" => bottom,
                "skin" => skin,
                "arms" => arms,
                _ => Color.White,
            });
            if (shadow)
            {
                renderer.ShadowSize = new Vector2(0.7f, 0.7f);
                renderer.ShadowColor = SHADOW;
            }
            look.AddComponent<BodyRig>().Bind(renderer);
            look.SetActive(false);
            return look;
        }
        Part(look, "Legs", PrimitiveShape.Box, new Vector3(0.32f, 0.76f, 0.24f), new Vector3(0f, 0.38f, 0f), bottom);
        Part(look, "Torso", PrimitiveShape.Capsule, new Vector3(0.46f, 0.86f, 0.46f), new Vector3(0f, 1.12f, 0f), top);
        Part(look, "Head", PrimitiveShape.Capsule, new Vector3(0.34f, 0.34f, 0.34f), new Vector3(0f, 1.74f, 0f), skin);
        look.SetActive(false);
        return look;
    }

    // The hand a special object is carried in (the model's point it follows); null when it is not carried.
    private static string? CarriedAt(string key) => key == "VIP_Case" ? "RightHand" : null;

    // A point of the body model at rest, in the body's frame.
    private static Vector3? RestPoint(ModelDef? model, string point)
    {
        if (model is null || model.Shape.PointIndexOf(point) is not (>= 0 and var index)) return null;
        return model.Shape.PointAtRest(index);
    }

    private static SceneObject SpecialObject(SceneObject parent, string key, ModelDef? model)
    {
        var special = key switch
        {
            // The case hangs from the hand it is carried in (its handle at the hand's point).
            "VIP_Case" when CarriedAt(key) is { } hand && RestPoint(model, hand) is { } at =>
                Holder(Part(parent, key, PrimitiveShape.Box, new Vector3(0.1f, 0.3f, 0.4f), new Vector3(0f, -0.17f, 0f), new Color(90, 60, 40)), at),
            "VIP_Case" => Part(parent, key, PrimitiveShape.Box, new Vector3(0.12f, 0.3f, 0.4f), new Vector3(0.32f, 0.7f, 0f), new Color(90, 60, 40)),
            "Elite_Marker" => Part(parent, key, PrimitiveShape.Sphere, new Vector3(0.2f, 0.2f, 0.2f), new Vector3(0f, 2.2f, 0f), new Color(250, 210, 50)),
            _ => Part(parent, key, PrimitiveShape.Sphere, new Vector3(0.5f, 0.5f, 0.5f), new Vector3(0f, 1.1f, 0f), new Color(255, 230, 120, 90)),
        };
        special.SetActive(false);
        return special;
    }

    private static SceneObject Holder(SceneObject part, Vector3 at)
    {
        part.Transform.LocalPosition = at;
        return part;
    }

    private static Vector3 PlaceholderPosition(string name) => name switch
    {
        "RightHand" => new Vector3(0.3f, 0.9f, 0.05f),
        "LeftHand" => new Vector3(-0.3f, 0.9f, 0.05f),
        _ => new Vector3(0f, 1.2f, -0.25f),
    };

    private static SceneObject Part(SceneObject parent, string name, PrimitiveShape shape, Vector3 size, Vector3 offset, Color color)
    {
        var part = parent.CreateChild(name);
        var renderer = part.AddComponent<PrimitiveRenderer>();
        renderer.Shape = shape;
        renderer.Size = size;
        renderer.Offset = offset;
        renderer.Color = color;
        return part;
    }
}
