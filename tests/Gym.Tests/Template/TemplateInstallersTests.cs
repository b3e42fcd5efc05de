/*
 * Runs the ranking and friends installers in a server rig, and calls two start-up tasks by hand.
 * The binding tests resolve the same type twice to tell a shared object from a new one per
 * resolution. The ranking test plays both ends of a request: the controller posts it, and the test
 * answers it with JSON. The rig is built anew for each test and disposed after it.
 */
using Gym.Tests.Server.Support;
using Tarvolin.Server;
using Tarvolin.Template;
using Tarvolin.Template.Startup;
using Friends = Tarvolin.Server.Friends;

namespace Gym.Tests.Template;

/// <summary>What the template's installers bind and what its small start-up steps do.</summary>
public sealed class TemplateInstallersTests : IDisposable
{
    private readonly ServerRig _rig = new(services =>
    {
        new DIRankingInstaller().InstallBindings(services);
        new DIFriendSystemInstaller().InstallBindings(services);
    });

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_ranking_controller_is_one_object_under_its_class_and_its_interface()
    {
        Assert.Same(_rig.Get<RankingController>(), _rig.Get<IRankingController>());
    }

    [Fact]
    public void Each_resolution_of_a_friends_request_gives_a_new_request()
    {
        Assert.NotSame(_rig.Get<Friends.CallInvite>(), _rig.Get<Friends.CallInvite>());
    }

    [Fact]
    public void A_ranking_refresh_posts_its_request_and_its_reply_fills_the_cache_in_place()
    {
        var rankings = _rig.Get<RankingController>();
        bool done = false;
        rankings.RefreshRanking("global", () => done = true, null);
        // The request is not expected to be pending as soon as RefreshRanking returns, so the rig
        // runs until the network holds one; First below would throw on an empty list.
        Assert.True(_rig.RunUntil(() => _rig.Network.Pending.Any()));

        _rig.Network.Pending.First().Answer("""{"result":1,"rankingData":{"rankings":{"global":{"ranking":[{"id_user":"u1","nick":"Ana","ranking_score":9}],"position":1,"score":9}}}}""");
        Assert.True(_rig.RunUntil(() => done));
        Assert.Equal("Ana", rankings.GetRanking("global")!.GetRankingItem(0).nick);
    }

    [Fact]
    public void Demanding_a_token_publishes_the_request_and_leaves_the_step_running()
    {
        int requests = 0;
        _rig.Bus.Subscribe<EventRequestToken>(_ => requests++);
        var task = new TaskDemandToken();
        task.Load(_rig.Bus);
        // Nothing here answers the published request, so the step has to stay incomplete.
        task.WaitDependencies();
        Assert.Equal((1, false), (requests, task.IsCompleted));
    }

    [Fact]
    public void Initialising_the_controllers_runs_once_per_application_run()
    {
        var task = new Tarvolin.Template.Startup.TaskInitControllers();
        task.WaitDependencies();
        Assert.True(task.IsCompleted && task.dontRunAgain);
        // A second call must leave the finished task finished.
        task.WaitDependencies();
        Assert.True(task.IsCompleted);
    }
}
