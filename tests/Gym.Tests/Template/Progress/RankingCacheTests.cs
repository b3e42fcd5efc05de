/*
 * Checks how ranking replies are stored and when they expire, by driving the RankingController of
 * a server rig. Refresh starts a request, waits until the rig's network holds it, answers with
 * hand-built JSON and waits for a callback. Expiry is measured on StepRealtime, which moves only
 * when a test sets Seconds.
 */
using Gym.Tests.Server.Support;
using Microsoft.Extensions.DependencyInjection;
using Tarvolin.Server;
using Tarvolin.Template;

namespace Gym.Tests.Template.Progress;

/// <summary>The ranking cache as the server's replies fill it, on a real-time clock the test moves.</summary>
public sealed class RankingCacheTests : IDisposable
{
    private readonly StepRealtime _clock = new();
    private readonly ServerRig _rig;

    public RankingCacheTests()
    {
        // The clock goes in as an override of the installed binding, so the controller reads the
        // time this test sets.
        _rig = new ServerRig(services => new DIRankingInstaller().InstallBindings(services),
            overrides: fakes => fakes.AddSingleton<IRealtimeSinceStartup>(_clock));
        _rig.Settings.session = "S1";
    }

    private RankingController Rankings => _rig.Get<RankingController>();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Rows score 100 downwards by one, and user u2 gets the nick Nu2.
    /// </summary>
    private static string Ranking(params string[] users) =>
        "{\"ranking\":[" + string.Join(",", users.Select((u, i) => $"{{\"id_user\":\"{u}\",\"nick\":\"N{u}\",\"ranking_score\":{100 - i}}}")) + "],\"position\":1,\"score\":100}";

    /// <summary>Answers a ranking refresh with this "rankings" object and the given result; true when the success callback ran.</summary>
    private bool Refresh(string rankingsJson, int result = 1)
    {
        bool? ok = null;
        Rankings.RefreshRanking("any", () => ok = true, () => ok = false);
        Assert.True(_rig.RunUntil(() => _rig.Network.Pending.Any()));
        // Result 1 goes with error 0; another result carries error 101 and still includes the
        // rankings.
        _rig.Network.Pending.First().Answer($"{{\"result\":{result},\"error\":{(result == 1 ? 0 : 101)},\"rankingData\":{{\"rankings\":{rankingsJson}}}}}");
        Assert.True(_rig.RunUntil(() => ok.HasValue));
        return ok!.Value;
    }

    [Fact]
    public void A_ranking_is_fresh_until_the_settings_duration_has_passed_and_a_reply_with_only_B_keeps_A()
    {
        // A ranking that was not received yet reads as null and as expired.
        Assert.Equal((null, true), (Rankings.GetRanking("A"), Rankings.IsRankingExpired("A")));
        _clock.Seconds = 100;
        Assert.True(Refresh($"{{\"A\":{Ranking("u1", "u2")}}}"));

        _clock.Seconds = 100 + 1799.9;
        Assert.False(Rankings.IsRankingExpired("A"));
        // Stored at 100, A is still fresh at 1899.9 and expires at exactly 1900, which is 1800
        // seconds later.
        _clock.Seconds = 100 + 1800;
        Assert.True(Rankings.IsRankingExpired("A"));

        _clock.Seconds = 2000;
        Assert.True(Refresh($"{{\"B\":{Ranking("u3")}}}"));
        // The reply with B leaves A's two rows in place and does not renew its age: at 2000, A is
        // 1900 seconds old while B is new.
        Assert.Equal((2, "Nu2", true), (Rankings.GetRanking("A")!.GetRankingCount(), Rankings.GetRanking("A")!.GetRankingItem(1).nick, Rankings.IsRankingExpired("A")));
        Assert.Equal((1, false), (Rankings.GetRanking("B")!.GetRankingCount(), Rankings.IsRankingExpired("B")));
    }

    [Fact]
    public void A_new_copy_replaces_the_rows_whole_and_a_null_ranking_is_kept_as_null_and_fresh()
    {
        Assert.True(Refresh($"{{\"A\":{Ranking("u1", "u2", "u3")}}}"));
        Assert.True(Refresh($"{{\"A\":{Ranking("u9")},\"C\":null}}"));

        Assert.Equal(["u9"], ((RankingModel)Rankings.GetRanking("A")!).Select(row => row.id_user));
        // The key C exists with a null value, so its freshness shows that expiry follows the reply
        // and not the presence of rows.
        Assert.Equal((true, null, false), (Rankings.rankings.ContainsKey("C"), Rankings.GetRanking("C"), Rankings.IsRankingExpired("C")));
    }

    [Fact]
    public void A_failed_refresh_still_files_the_rankings_it_carries_before_its_error_callback()
    {
        // Result 2 leads to the error callback, hence false, yet u1 can be read afterwards.
        Assert.False(Refresh($"{{\"A\":{Ranking("u1")}}}", result: 2));
        Assert.Equal("u1", Rankings.GetRanking("A")!.GetRankingItem(0).id_user);
    }

    private sealed class StepRealtime : IRealtimeSinceStartup
    {
        public double Seconds { get; set; }
    }
}
