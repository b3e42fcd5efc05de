/*
 * Tests the rink's lanes and the running clip they share, on a rig with the track built at level
 * 1. The first test drives two lanes by hand to control when each run begins, while the boost test
 * lets the waiting zone hand out the runners. The view is expected to run as long as any lane
 * does, so its state depends on all lanes together.
 */
using Gym.Tests.Gym.Places.Support;
using Tarvolin.Gym.Places.Layout;
using Tarvolin.Gym.Places.Rinks;

namespace Gym.Tests.Gym.Places;

public sealed class RinkTests
{
    private readonly PlacesRig _rig = new(new Dictionary<string, int> { ["RUNNING_TRACK"] = 1 });
    private RinkController Rink => _rig.Place<RinkController>("RUNNING_TRACK");

    /// <summary>
    /// Marked as having used the machines, so the waiting zone sends it to the rink; where a lane
    /// is set by hand the mark makes no difference.
    /// </summary>
    private ScriptedCustomer Runner(int id)
    {
        var runner = _rig.People.Add(id);
        runner.MarkAsVisited(_rig.Gym.generatorModels["RUNNING"].bitId);
        return runner;
    }

    [Fact]
    public void The_running_clip_starts_with_the_first_run_keeps_running_while_one_runner_is_left_and_idles_after_the_last()
    {
        var view = (LayoutRinkView)Rink.View;
        var first = Runner(1);
        // The three calls must keep this order: assign the runner, report its arrival, then tick
        // for the length of its way in so that the run starts.
        Rink.Trails[0].SetCustomer(first, 1d, 5d, Rink.RinkModel.bitId);
        Rink.Trails[0].CustomerArrived();
        Rink.Trails[0].Tick(ScriptedCustomer.ENTER_SECONDS);
        var second = Runner(2);
        // The 8d against the first runner's 5d keeps this lane running after the other has
        // finished.
        Rink.Trails[1].SetCustomer(second, 1d, 8d, Rink.RinkModel.bitId);
        Rink.Trails[1].CustomerArrived();
        Rink.Trails[1].Tick(ScriptedCustomer.ENTER_SECONDS);
        Assert.True(view.Running);

        Assert.True(_rig.RunUntil(() => first.Told.Contains("finish run")));
        Assert.True(view.Running);
        Assert.True(_rig.RunUntil(() => second.Told.Contains("finish run")));

        Assert.False(view.Running);
        // A single start shows that the second runner joined the clip already playing and did not
        // restart it.
        Assert.Equal(1, view.RunningClipStarts);
        Assert.Equal(2, _rig.Credits.Count);
    }

    [Fact]
    public void A_boosted_rink_ends_every_run_on_its_first_tick_each_runner_paying_the_run_price()
    {
        Rink.StartBoost(100f);
        var runners = new[] { Runner(1), Runner(2), Runner(3) };
        foreach (var runner in runners) _rig.Places.WaitingZone.AddToQueue(runner.Id, 1000f);

        // The limit of 600 frames fails the test if the boost does not shorten the runs.
        Assert.True(_rig.RunUntil(() => runners.All(runner => runner.Told.Contains("finish run")), maxFrames: 60 * 10));

        Assert.All(runners, runner => Assert.Equal(new[] { Rink.RinkModel.GetSpotCost() }, runner.Payments));
    }

    [Fact]
    public void A_level_up_that_unlocks_a_lane_adds_it_on_the_visual_refresh()
    {
        Assert.Equal(2, Rink.Trails.Count);
        // Written straight to the model, with no price paid and no build step, so the refresh
        // below is what has to bring the lanes up to date.
        Rink.RinkModel.level = 15;

        Rink.RefreshVisuals(true);

        Assert.Equal(3, Rink.Trails.Count);
        Assert.Equal(TrailModel.ePhase.WAITING_TO_SEARCH, Rink.Trails[2].Model.phase);
    }
}
