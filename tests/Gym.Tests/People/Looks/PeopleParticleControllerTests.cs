/*
 * Checks the effects, pop-ups and sounds a person shows, mostly through people spawned in a
 * PeopleWorld. A test plays an effect or calls ShowPay, lets the headless host run for a stretch
 * of simulated time, then looks up the pooled object in the scene and reads its position, opacity
 * or template. Timing matters: the opacity checks sample fixed moments of the fade, so changing a
 * duration means recomputing those moments. Disposing the world after each case releases what was
 * spawned.
 */
using System.Numerics;
using Gym.Tests.People.Support;
using Gym.Tests.Support;
using Platform.Diagnostics;
using Tarvolin.People.Looks;
using Tarvolin.People.View;

namespace Gym.Tests.People.Looks;

/// <summary>
/// xUnit runs the classes of one collection one after another, which keeps log-capturing tests in
/// it from overlapping.
/// </summary>
[Collection(EngineLogCollection.NAME)]
public sealed class PeopleParticleControllerTests : IDisposable
{
    private readonly PeopleWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(false, "SEASON", "MoneyFeedback")]
    [InlineData(true, "MAIN", "MoneyFeedback")]
    [InlineData(true, "SEASON", "MoneyFeedback_WINTER")]
    public void The_money_pop_up_is_the_season_gym_one_only_for_its_people_while_it_can_be_shown(bool seasonShown, string gymId, string expected)
    {
        // The season state is set before the spawn, so the person is created with it already in
        // force. Both conditions must hold for the winter name: the season shown and the gym id
        // being "SEASON".
        _world.Season.Shown = seasonShown;
        var view = (PeopleView)_world.Spawn(Vector3.Zero, gymId: gymId).View;

        Assert.Equal(expected, view._peopleParticleController!.MoneyFeedbackName(gymId));
    }

    [Fact]
    public void An_effect_plays_at_its_authored_point_or_at_the_parent_origin_and_goes_back_to_the_pool_when_disposed()
    {
        var view = (PeopleView)_world.Spawn(new Vector3(2, 0, 2)).View;
        var particles = view._peopleParticleController!;

        // The first effect has an authored point 2.3 up; the second has none and falls back to the
        // parent's origin. The order of these calls is the order in which the list below is
        // indexed.
        particles.PlayParticle(PeopleParticleController.ANGRY_ZONES_FX);
        particles.PlayParticle(PeopleParticleController.PAY_FX);
        var parent = particles._particleParent!;
        // ToList fixes the two objects now, so they can still be inspected after the view is
        // disposed and whatever happens to the parent's children. The component filter drops
        // children that are not pooled effects.
        var playing = parent.Children.Select(c => c.SceneObject).Where(o => o.GetComponent<ParticlePooleable>() is not null).ToList();

        Assert.Equal(2, playing.Count);
        Assert.Equal(2.3f, playing[0].Transform.LocalPosition.Y, 4);
        Assert.Equal(Vector3.Zero, playing[1].Transform.LocalPosition);
        view.Dispose();
        Assert.All(playing, o => Assert.False(o.ActiveSelf));
    }

    [Fact]
    public void An_effect_point_authored_twice_is_reported_and_the_first_is_kept()
    {
        var person = _world.Host.CreateObject("Person");
        var particles = person.AddComponent<PeopleParticleController>();
        var first = _world.Host.CreateObject("First");
        first.Transform.LocalPosition = new Vector3(0, 2, 0);
        var second = _world.Host.CreateObject("Second");
        second.Transform.LocalPosition = new Vector3(0, 5, 0);
        particles._particlePositions.Add(new PairStringTransform("FX_Smoke", first.Transform));
        particles._particlePositions.Add(new PairStringTransform("FX_Smoke", second.Transform));

        // The capture must be open before Initialize, because that is where the position pairs are
        // read and the duplicate is reported.
        using var log = new LogCapture();
        particles.Initialize();

        DebugBuild.AssertLogged(log.Messages(LogLevel.Error), message => message.Contains("'FX_Smoke' is authored twice"));
        // Height 2 belongs to the first pair and 5 to the second, so the point shows that the
        // later entry did not overwrite the earlier one.
        Assert.Equal(new Vector3(0, 2, 0), particles.PointOf("FX_Smoke"));
    }

    [Fact]
    public void Paying_shows_the_pop_up_rising_over_the_person_with_one_coin_sound()
    {
        var person = _world.Spawn(new Vector3(1, 0, 1));

        person.ShowPay(1500);
        _world.Host.RunFor(0.5f);

        // Assert.Single returns the sole played sound, so this line proves both that just one was
        // played and that it is one of the pay sounds.
        Assert.Contains(Assert.Single(_world.Sounds.Played), Tarvolin.People.Templates.EffectTemplates.PAY_SOUNDS);
        // The pop-up is sought among the children of the scene's root objects, not under the
        // person. Single also fails if the payment produced more than one.
        var feedback = _world.Host.Scenes.ActiveScene!.RootObjects
            .SelectMany(o => o.Transform.Children).Select(c => c.SceneObject.GetComponent<MoneyFeedback>()).Single(f => f is not null)!;
        Assert.Equal(1500, feedback.LastAmount);
        Assert.True(feedback.Transform.Position.Y > 2.2f);
    }

    [Theory]
    [InlineData(true, "SEASON", "MoneyFeedback_WINTER")]
    [InlineData(false, "SEASON", "MoneyFeedback")]
    [InlineData(true, "MAIN", "MoneyFeedback")]
    public void A_paying_customer_takes_the_pop_up_of_its_gym_from_the_pool(bool seasonShown, string gymId, string template)
    {
        _world.Season.Shown = seasonShown;
        var person = _world.Spawn(new Vector3(1, 0, 1), gymId: gymId);

        person.ShowPay(40);
        // One frame is enough, since the template and amount are checked here and not the
        // animation.
        _world.Host.Step();

        var feedback = _world.Host.Scenes.ActiveScene!.RootObjects
            .SelectMany(o => o.Transform.Children).Select(c => c.SceneObject.GetComponent<MoneyFeedback>()).Single(f => f is not null)!;
        Assert.Equal(template, feedback.SceneObject.TemplateName);
        Assert.Equal(40, feedback.LastAmount);
    }

    [Fact]
    public void The_pop_up_fades_in_over_half_a_second_and_out_over_the_next_fifth()
    {
        var person = _world.Spawn(new Vector3(1, 0, 1));

        person.ShowPay(10);
        // With a one-second pop-up the fade-in ends at 0.5 s and the fade-out at 0.7 s. The
        // samples fall at 0.25 s (halfway in), 0.55 s (a quarter of the way out) and 0.8 s
        // (finished).
        _world.Host.RunFor(0.25f);
        var feedback = _world.Host.Scenes.ActiveScene!.RootObjects
            .SelectMany(o => o.Transform.Children).Select(c => c.SceneObject.GetComponent<MoneyFeedback>()).Single(f => f is not null)!;
        var coin = feedback.SceneObject.GetComponentsInChildren<Platform.Rendering.SpriteRenderer>(includeInactive: true).Single();

        Assert.InRange(feedback.Opacity, 0.3f, 0.95f);
        _world.Host.RunFor(0.3f);
        Assert.InRange(feedback.Opacity, 0.4f, 1f);
        _world.Host.RunFor(0.25f);
        Assert.Equal(0f, feedback.Opacity);
        Assert.Equal(0, coin.Color.A);
    }

    /// <summary>
    /// The durations differ so that the fades are shown to scale with them. For a duration of 2 the
    /// samples come at 0.5 s, 1.2 s and 1.5 s, while the fade-in ends at 1 s and the fade-out at
    /// 1.4 s.
    /// </summary>
    [Theory]
    [InlineData(1500d, 1f, "1,500")]
    [InlineData(7d, 2f, "7.00")]
    [InlineData(2_500_000d, 0.5f, "2,500,000")]
    public void The_pop_up_shows_the_amount_in_short_units_and_its_fades_take_a_half_and_a_fifth_of_its_duration(double amount, float duration, string text)
    {
        var view = (PeopleView)_world.Spawn(new Vector3(1, 0, 1)).View;
        var feedback = view._peopleParticleController!.GetMoneyFeedback("MAIN")!;
        var label = feedback.SceneObject.GetComponentsInChildren<Platform.Rendering.TextRenderer>(includeInactive: true).Single();

        feedback.ShowAndHide(amount, Vector3.Zero, duration, 3f);
        _world.Host.RunFor(duration * 0.25f);

        Assert.Equal(text, label.Text);
        // A quarter of the duration is half of the fade-in, yet the accepted range starts at 0.5,
        // so the curve has to be at or above a straight line at that point.
        Assert.InRange(feedback.Opacity, 0.5f, 0.9f);
        _world.Host.RunFor(duration * 0.35f);
        Assert.InRange(feedback.Opacity, 0.1f, 0.6f);
        // The label stores alpha as 0 to 255, so it is divided by 255 before comparison; the
        // tolerance of 0.01 covers rounding to whole steps of about 0.004.
        Assert.InRange(label.Color.A / 255f - feedback.Opacity, -0.01f, 0.01f);
        _world.Host.RunFor(duration * 0.15f);
        Assert.Equal(0f, feedback.Opacity);
        Assert.Equal(0, label.Color.A);
    }

    [Fact]
    public void The_smoke_is_a_burst_of_small_puffs_that_is_over_before_its_effect_goes_back()
    {
        var view = (PeopleView)_world.Spawn(new Vector3(2, 0, 2)).View;

        view.Smoke();
        // The first look, at 0.3 s, catches the burst while puffs are alive; after 0.7 s more, one
        // second in total, none may be left.
        _world.Host.RunFor(0.3f);
        var emitter = view._peopleParticleController!._particleParent!.Children
            .Select(c => c.SceneObject.GetComponentInChildren<Platform.Particles.ParticleEmitter>()).Single(e => e is not null)!;

        Assert.InRange(emitter.ParticleCount, 5, 20);
        // No puff is wider than a person's head and shoulders at any point of its life.
        Assert.All(emitter.Particles, p => Assert.True(emitter.StartSize * emitter.EndSizeScale <= 0.5f));
        _world.Host.RunFor(0.7f);
        Assert.Equal(0, emitter.ParticleCount);
    }

    [Fact]
    public void An_effect_played_again_and_again_on_people_of_other_sizes_keeps_its_authored_size()
    {
        var big = (PeopleView)_world.Spawn(new Vector3(2, 0, 2)).View;
        var small = (PeopleView)_world.Spawn(new Vector3(-2, 0, 2)).View;
        big.Transform.LocalScale = new Vector3(1.08f, 1.06f, 1.08f);
        small.Transform.LocalScale = Vector3.One;

        ParticlePooleable? smoke = null;
        // Alternating between a scaled and an unscaled parent lets any size picked up from a
        // parent build up over forty rounds, where a single play might hide it.
        for (var i = 0; i < 40; i++)
        {
            var particles = (i % 2 == 0 ? big : small)._peopleParticleController!;
            particles.PlayParticle(PeopleParticleController.SMOKE_FX);
            smoke = particles._particleParent!.Children.Select(c => c.SceneObject.GetComponent<ParticlePooleable>()).Single(p => p is not null);
            Assert.Equal(Vector3.One, smoke!.Transform.LocalScale);
            // Giving the effect back before the next round lets the pool hand it out again, and
            // keeps the Single lookup above from meeting two live effects.
            smoke.Dispose();
        }
    }
}
