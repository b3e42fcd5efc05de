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
}
