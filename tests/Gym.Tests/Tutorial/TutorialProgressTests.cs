/*
 * Checks how TutorialRig's system merges server and local progress and what it records, reports
 * and sends when a step is completed. The rig takes the starting levels of both sides, and the
 * tests read its preferences, design events and sent messages. Events build up over a test, so a
 * count taken beforehand separates the new ones.
 */
using Tarvolin.Gym.Neighbours;

namespace Gym.Tests.Tutorial;

public sealed class TutorialProgressTests
{
    [Fact]
    public void A_first_start_merges_to_zero_and_starts_Basic()
    {
        var rig = new TutorialRig();

        rig.System.SyncWithServer();
        rig.System.CompleteFinishedTutorials();

        Assert.All(rig.Catalogue.Tutorials, t => Assert.Equal(0, t.LastCompletedStep));
        Assert.True(rig.System.ShouldStartTutorial(ETutorial.Basic));
        // UpgradeShop stands at zero as well, so a zero alone is not enough to start a tutorial.
        Assert.False(rig.System.ShouldStartTutorial(ETutorial.UpgradeShop));
    }

    [Fact]
    public void A_server_level_at_the_step_count_completes_the_tutorial_and_writes_every_step_locally()
    {
        // Basic has 4 steps, so the server's 4 means completed and wins over the local 1. Nothing
        // is sent back, as the server already holds it.
        var rig = new TutorialRig(server: new() { ["Basic"] = 4 }, preferences: new() { ["Basic"] = 1 });

        rig.System.SyncWithServer();

        Assert.True(rig.System.IsCompleted("Basic"));
        Assert.Equal(4, rig.Preferences.Values["Basic"]);
        Assert.Empty(rig.Server.Sent);
    }

    /// <summary>
    /// A stored 3 becomes 2 at the first merge and stays 2 at the second; 1 becomes 0, and 0 stays.
    /// The stored preference keeps its old value, so only the level in use is set back.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void The_merge_sets_an_unfinished_tutorial_back_one_step_once_and_never_below_zero(int stored, int afterTwoMerges)
    {
        var rig = new TutorialRig(preferences: new() { ["Basic"] = stored });

        // One merge at the start and one after an evolution.
        rig.System.SyncWithServer();
        rig.System.SyncWithServer();

        Assert.Equal(afterTwoMerges, rig.Last(ETutorial.Basic));
        Assert.Equal(stored, rig.Preferences.Values["Basic"]);
    }

    [Fact]
    public void The_last_step_sends_Finish_then_the_step_events_and_Progress_Set_and_step_one_sends_Start_last()
    {
        var rig = new TutorialRig();

        rig.System.CompleteStep(ETutorial.Basic, 1);
        // The number is 1000 plus the step for Basic. Start follows the step events, whereas
        // Finish comes before them.
        Assert.Equal(["1001 [Tutorial]", "01 [Tutorial,Basic,Steps]", "Start [Tutorial,Basic]"], rig.DesignEvents());
        Assert.Empty(rig.Server.Sent);

        rig.Analytics.Events.ToList();
        var before = rig.DesignEvents().Count;
        // Jumping from step 1 to 4 is accepted, and steps 2 and 3 are not reported. Only the last
        // step reaches the server.
        rig.System.CompleteStep(ETutorial.Basic, 4);

        Assert.Equal(["Finish [Tutorial,Basic]", "1004 [Tutorial]", "04 [Tutorial,Basic,Steps]"], rig.DesignEvents().Skip(before));
        Assert.Equal(["Basic=4"], rig.Server.Sent);
        Assert.True(rig.System.IsCompleted("Basic"));
    }

    [Fact]
    public void A_step_below_the_last_is_ignored_and_the_same_step_is_recorded_again()
    {
        var rig = new TutorialRig();
        rig.System.CompleteStep(ETutorial.Basic, 2);
        var before = rig.DesignEvents().Count;

        rig.System.CompleteStep(ETutorial.Basic, 1);
        Assert.Equal(before, rig.DesignEvents().Count);

        // Repeating the current step reports it again; only a lower one is dropped.
        rig.System.CompleteStep(ETutorial.Basic, 2);
        Assert.Equal(["1002 [Tutorial]", "02 [Tutorial,Basic,Steps]"], rig.DesignEvents().Skip(before));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_step_below_one_is_neither_recorded_nor_reported_nor_sent(int step)
    {
        var rig = new TutorialRig();

        rig.System.CompleteStep(ETutorial.Basic, step);

        Assert.False(rig.Preferences.HasKey("Basic"));
        Assert.Empty(rig.DesignEvents());
        Assert.Empty(rig.Server.Sent);
    }

    [Fact]
    public void Completing_a_tutorial_set_back_to_zero_records_from_step_one_and_the_marketing_one_sends_its_goal()
    {
        var rig = new TutorialRig();
        rig.System.SyncWithServer();

        rig.System.Complete(ETutorial.MarketingCampaign);

        var steps = rig.StepsOf(ETutorial.MarketingCampaign);
        // The ending " [Tutorial]" picks out the numbered events and leaves out those with more
        // categories. The numbers must run from 6001 without a gap, which shows that completing
        // goes through each step.
        Assert.Equal(Enumerable.Range(1, steps).Select(s => (6000 + s) + " [Tutorial]"), rig.DesignEvents().Where(e => e.EndsWith(" [Tutorial]")));
        Assert.Equal(["MarketingCampaign=" + steps], rig.Server.Sent);
        Assert.Equal(1, rig.FirstTutorialGoals);
    }
}
