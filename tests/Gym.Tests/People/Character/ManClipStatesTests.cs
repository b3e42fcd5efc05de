using Platform.Animation;
using Platform.Hosting;
using Platform.Resources;
using Tarvolin.People.Character;
using Tarvolin.People.Templates;

namespace Gym.Tests.People.Character;

// A person made from the template brings a state for every clip the template names, stopped, so the first drink
// bought or angry ride of a reused person makes no state (and no garbage) in the middle of play.
public sealed class ManClipStatesTests : IDisposable
{
    private static readonly ResourceFolder RESOURCES = new(ResourceFolder.Locate());

    private readonly HeadlessHost _host = new();
    private readonly PersonTemplateDef _def = new PersonTemplateLibrary(RESOURCES).Get()!;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_copy_of_a_person_plays_each_named_clip_from_the_states_it_was_made_with()
    {
        var template = _host.CreateObject("Template");
        PersonTemplateBuilder.Build(template, _def);
        var person = _host.Templates.Clone(template);
        var animation = person.GetComponentInChildren<ClipAnimation>()!;
        var animator = person.GetComponentInChildren<ManAnimationController>()!;
        _host.RunFrame(1f / 60f);

        var stand = PersonTemplateLibrary.ClipOf(_def, "stand")!.Name;
        Assert.Equal(new[] { stand }, animation.States.Where(s => s.Enabled).Select(s => s.Clip.Name));
        foreach (var role in new[] { "walk", "buy_drink", "bike", "angry_bike", "exit" })
            Assert.True(animation.HasClip(PersonTemplateLibrary.ClipOf(_def, role)!.Name), role + " has no state");
        var made = animation.States.Count;
        Action[] plays =
        [
            () => animator.PlayBuyDrinkAnimation(1f),
            () => animator.PlayBikeAnimation(1f),
            () => animator.PlayAngryBikeAnimation(1),
            () => animator.PlayExitZoneAnimation(1f),
            () => animator.IsMoving = true,
        ];
        foreach (var play in plays)
        {
            play();
            _host.RunFrame(1f / 60f);
            Assert.Equal(made, animation.States.Count);
        }
        Assert.True(animation.IsPlaying);
    }
}
