using System.Numerics;
using Platform.Hosting;
using Platform.Resources;
using Tarvolin.People.Character;
using Tarvolin.People.Templates;

namespace Gym.Tests.People.Character;

public sealed class ManPoseTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly PersonTemplateDef _def =
        PersonTemplateLibrary.Parse(new ResourceFolder(ResourceFolder.Locate()).LoadText(PersonTemplateLibrary.PATH)!, out _)!;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Only_a_person_built_to_be_drawn_gets_a_pose_and_a_walking_body_bobs_with_the_frame_time()
    {
        var unposed = _host.CreateObject("Unposed");
        PersonTemplateBuilder.Build(unposed, _def, posed: false);
        Assert.Null(unposed.GetComponentInChildren<ManPose>());

        var posed = _host.CreateObject("Posed");
        PersonTemplateBuilder.Build(posed, _def);
        var pose = posed.GetComponentInChildren<ManPose>()!;
        var man = posed.GetComponentInChildren<Man>()!;
        pose.Load(_host.Time);
        man.Initialize();
        man.RandomizeVisuals();
        man.SetAsGym();
        man.IsMoving = true;

        var heights = new List<float>();
        for (var frame = 0; frame < 10; frame++)
        {
            _host.RunFrame(1f / 60f);
            heights.Add(pose._visuals!.ShownBody!.LocalPosition.Y);
        }

        Assert.Contains(heights, height => height > 0f);
        Assert.All(heights, height => Assert.InRange(height, 0f, ManPose.BOB_HEIGHT));
    }

    [Fact]
    public void A_place_clip_leans_the_body_slightly_only_while_the_person_stands_still_and_never_while_it_is_carried()
    {
        var person = _host.CreateObject("Posed");
        PersonTemplateBuilder.Build(person, _def);
        var pose = person.GetComponentInChildren<ManPose>()!;
        var man = person.GetComponentInChildren<Man>()!;
        var animator = person.GetComponentInChildren<ManAnimationController>()!;
        pose.Load(_host.Time);
        man.Initialize();
        man.RandomizeVisuals();
        man.SetAsGym();
        man.IsMoving = false;
        animator.PlayEnterZoneAnimation(1f);

        // Tweened into the place: the enter clip plays while the person slides.
        for (var frame = 0; frame < 30; frame++)
        {
            person.Transform.Position += new Vector3(0.03f, 0f, 0f);
            _host.RunFrame(1f / 60f);
            Assert.True(Tilt(pose) < 0.5f, "tilted " + Tilt(pose) + " degrees while carried");
        }

        var tilts = new List<float>();
        for (var frame = 0; frame < 30; frame++)
        {
            _host.RunFrame(1f / 60f);
            tilts.Add(Tilt(pose));
        }
        Assert.Contains(tilts, tilt => tilt > 0.5f);
        Assert.All(tilts, tilt => Assert.True(tilt <= ManPose.LEAN_DEGREES + 0.01f));
    }

    // Degrees between the shown body's up and the vertical.
    private static float Tilt(ManPose pose)
    {
        var up = Vector3.Transform(Vector3.UnitY, pose._visuals!.ShownBody!.LocalRotation);
        return MathF.Acos(Math.Clamp(up.Y, -1f, 1f)) * 180f / MathF.PI;
    }
}
