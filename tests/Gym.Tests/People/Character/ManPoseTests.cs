/*
 * Checks the poses of a person built from the real template, as the drawn body shows them.
 * Person() builds and dresses one person, the tests set it walking or play a clip and run frames,
 * and Rig() then fetches the body on show. Forward() and Tilt() turn its joint and body rotations
 * into degrees that can be compared with limits. One test needs no body: it samples ClipPoses for
 * the clip names in the gym layout and the template.
 */
using System.Numerics;
using Newtonsoft.Json.Linq;
using Platform.Hosting;
using Platform.Resources;
using Platform.Scenes;
using Tarvolin.People.Character;
using Tarvolin.People.Listeners;
using Tarvolin.People.Templates;
using Tarvolin.People.View;

namespace Gym.Tests.People.Character;

public sealed class ManPoseTests : IDisposable
{
    private static readonly ResourceFolder RESOURCES = new(ResourceFolder.Locate());

    private readonly HeadlessHost _host = new();
    private readonly PersonTemplateDef _def = new PersonTemplateLibrary(RESOURCES).Get()!;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Only_a_person_built_to_be_drawn_gets_a_pose_and_a_walker_swings_its_legs_against_each_other_upright()
    {
        var unposed = _host.CreateObject("Unposed");
        PersonTemplateBuilder.Build(unposed, _def, posed: false);
        Assert.Null(unposed.GetComponentInChildren<ManPose>());

        var (person, pose, _) = Person();
        person.IsMoving = true;
        var swings = new List<(float Left, float Right)>();
        // Forty frames are about 0.67 s of walking, with both legs sampled in each frame.
        for (var frame = 0; frame < 40; frame++)
        {
            _host.RunFrame(1f / 60f);
            var rig = Rig(pose);
            swings.Add((Forward(rig, BodyRig.LEFT_LEG), Forward(rig, BodyRig.RIGHT_LEG)));
            Assert.True(Tilt(rig.Transform) < 0.01f, "the walking body tipped");
        }
        // Without this, legs that hang still would pass the next check, since 0 * 0 is within its
        // limit.
        Assert.Contains(swings, s => MathF.Abs(s.Left) > 10f);
        // Angles of opposite sign give a product below zero; the small allowance covers the moment
        // when both legs pass the vertical.
        Assert.All(swings, s => Assert.True(s.Left * s.Right <= 1e-3f, "both legs swung forward together"));
    }

    public static TheoryData<string> PlaceClips_ => new() { "benchpress_loop", "cycling_loop", "stand" };

    [Theory]
    [MemberData(nameof(PlaceClips_))]
    public void A_place_clip_poses_the_limbs_and_shows_the_bar_only_while_lifting(string clip)
    {
        var (person, pose, animator) = Person();
        person.IsMoving = false;
        animator.PlayAnimation(PlaceClips.Loop(clip), 1f, 0f);
        for (var frame = 0; frame < 30; frame++) _host.RunFrame(1f / 60f);

        var rig = Rig(pose);
        Assert.True(Tilt(rig.Transform) < 0.01f, "the body tipped");
        Assert.Equal(clip == "benchpress_loop", rig.HoldsBar);
        switch (clip)
        {
            // An arm at -90 points level ahead, so less than -90 means raised above the shoulder.
            case "benchpress_loop": Assert.True(Forward(rig, BodyRig.LEFT_ARM) < -90f && Forward(rig, BodyRig.RIGHT_ARM) < -90f, "the bar is not lifted"); break;
            case "cycling_loop": Assert.True(rig.Lift < -0.1f && Forward(rig, BodyRig.LEFT_LEG) < -20f, "not seated on the bike"); break;
            default: Assert.InRange(Forward(rig, BodyRig.LEFT_ARM), -10f, 10f); break;
        }
    }

    [Fact]
    public void Every_clip_the_places_and_the_template_play_has_a_pose_of_its_own()
    {
        var layout = JObject.Parse(RESOURCES.LoadText("layouts/Gym.json")!);
        // Places without a "clips" list add nothing. "stand" is left out because its pose would
        // equal the standing one that the loop compares against.
        var clips = layout["points"]!.Children<JProperty>()
            .SelectMany(place => place.Value["clips"]?.Values<string>() ?? [])
            .Concat(_def.clips.Keys.Where(role => role != "stand"))
            .Distinct().ToList();
        // Guards against an empty or misread layout, with which the loop below would check too
        // little and still pass.
        Assert.Contains("benchpress_loop", clips);
        // An unknown name yields the fallback pose. A clip whose sample at the same 0.3 s equals
        // it has no pose of its own.
        var standing = ClipPoses.Sample("a clip no one plays", 0.3f);
        foreach (var clip in clips) Assert.True(ClipPoses.Sample(clip!, 0.3f) != standing, clip + " has no pose: the person just stands");
    }

    [Fact]
    public void A_drawn_person_is_one_posed_model_with_its_shadow_and_what_it_holds_follows_its_hand()
    {
        var (person, pose, _) = Person();
        var root = person.SceneObject.Transform.Parent!.SceneObject;
        var hand = root.GetComponentInChildren<PeopleView>()!._placeholderPairs.Single(p => p.key == "RightHand").transform!;
        var prop = _host.CreateObject("Dumbbell").Transform;
        prop.SetParent(hand, false);
        person.IsMoving = true;
        var held = new List<Vector3>();
        for (var frame = 0; frame < 30; frame++)
        {
            _host.RunFrame(1f / 60f);
            var body = Rig(pose).Body!;
            // The hand point is given in the body's own space, so the body's matrix takes it to
            // the world before it is compared with the prop.
            var at = Vector3.Transform(body.PointPosition(body.Shape!.PointIndexOf("RightHand")), body.Transform.LocalToWorldMatrix);
            Assert.True(Vector3.Distance(at, prop.Position) < 1e-3f, "the held prop left the hand");
            // Taking off the person's position leaves only the hand's own movement, so a person
            // that moves along does not count as a swinging arm.
            held.Add(prop.Position - person.Transform.Position);
        }
        Assert.True(held.Max(p => p.Z) - held.Min(p => p.Z) > 0.1f, "the hand did not swing with the arm");

        // One listed model for the whole body, its shadow drawn by it, no renderer a limb.
        Assert.Equal([Rig(pose).Body!], _host.Renderers.Models);
        Assert.DoesNotContain(_host.Renderers.Renderers, r => r.SceneObject.Transform.IsChildOf(root.Transform));
        Assert.True(Rig(pose).Body!.ShadowShown);
        // The switch is made on the visuals; a frame is run before the body is asked whether its
        // shadow is gone.
        pose._visuals!.DisableShadows();
        _host.RunFrame(1f / 60f);
        Assert.False(Rig(pose).Body!.ShadowShown);
    }

    /// <summary>
    /// Builds a person ready to be posed: the pose gets the host's time, then the man is
    /// initialized, given random visuals and put in gym clothes. Rig() relies on a shown body, so
    /// call this first.
    /// </summary>
    private (Man Man, ManPose Pose, ManAnimationController Animator) Person()
    {
        var root = _host.CreateObject("Posed");
        PersonTemplateBuilder.Build(root, _def);
        var pose = root.GetComponentInChildren<ManPose>()!;
        var man = root.GetComponentInChildren<Man>()!;
        pose.Load(_host.Time);
        man.Initialize();
        man.RandomizeVisuals();
        man.SetAsGym();
        return (man, pose, root.GetComponentInChildren<ManAnimationController>()!);
    }

    /// <summary>
    /// Looks the body up anew on each call, so a test that runs frames reads the one shown at that
    /// moment.
    /// </summary>
    private static BodyRig Rig(ManPose pose) => pose._visuals!.ShownBody!.SceneObject.GetComponent<BodyRig>()!;

    // Degrees a joint swings forward (negative) or back about its X axis.
    private static float Forward(BodyRig rig, string joint)
    {
        // Rotates a limb that hangs straight down and measures where it points: (0, -1, 0) gives 0
        // degrees, (0, 0, 1) straight ahead gives -90, and (0, 0, -1) gives 90.
        var down = Vector3.Transform(-Vector3.UnitY, rig.Joint(joint));
        return -MathF.Atan2(down.Z, -down.Y) * 180f / MathF.PI;
    }

    // Degrees between a transform's up and the vertical.
    private static float Tilt(Transform body)
    {
        // Turning about the vertical leaves up unchanged and so counts as no tilt. The clamp keeps
        // a rounding error just above 1 from making Acos return NaN.
        var up = Vector3.Transform(Vector3.UnitY, body.LocalRotation);
        return MathF.Acos(Math.Clamp(up.Y, -1f, 1f)) * 180f / MathF.PI;
    }
}
