#if DEBUG
using GameServer;
using GameServer.Competitions;
using GameServer.Protocol;

namespace GymApp.Dev;

/// <summary>
/// Development builds: the embedded server's clock for the competition plays. Each play is one start of the game at
/// a moment of the same competition of the server's schedule (the first one not yet announced at the real time):
/// a few minutes into its last day before the start, a little before its start, or just after its end. The clock
/// is set once, before the server starts, and runs on from there with the machine's; the game's own clock follows
/// the server's from the login, as always. Release builds hold neither this nor the plays.
/// </summary>
internal static class CompetitionPlayClock
{
    /// <summary>The hire: ten minutes into the day before the start, so the home screen's button counts down most of a day.</summary>
    public const int HIRE_BEFORE_START = 23 * 3600 + 50 * 60;

    /// <summary>The send: time enough to start, look at the coming competition and see its start on the button.</summary>
    public const int SEND_BEFORE_START = 50;

    /// <summary>The results: a minute after the end, well inside the day in which the start shows them.</summary>
    public const int RESULTS_AFTER_END = 60;

    /// <summary>Sets the server's clock for the play's start; false when the settings hold no schedule.</summary>
    public static bool Apply(GameServerOptions options, CompetitionPlay.Run run, DateTimeOffset realNow)
    {
        if (options.CompetitionSchedule is not { } schedule || Target(schedule, realNow.ToUnixTimeSeconds()) is not { } target) return false;
        long moment = run switch
        {
            CompetitionPlay.Run.Hire => target.StartTime - HIRE_BEFORE_START,
            CompetitionPlay.Run.Send => target.StartTime - SEND_BEFORE_START,
            _ => target.EndTime + RESULTS_AFTER_END,
        };
        var offset = DateTimeOffset.FromUnixTimeSeconds(moment) - realNow;
        options.Clock = new ServerClock(() => DateTimeOffset.UtcNow + offset);
        return true;
    }

    /// <summary>
    /// The first competition whose announcement still lies ahead of <paramref name="now"/>: the plays started one after
    /// another on the same data folder all meet it, and their clocks only move forward.
    /// </summary>
    public static ScheduledCompetition? Target(CompetitionSchedule schedule, long now)
    {
        if (schedule.At(now) is not { } named) return null;
        if (named.StartTime - CompetitionSchedule.ANNOUNCE_SECONDS > now) return named;
        long period = (long)schedule.PeriodInDays * CompetitionSchedule.DAY_SECONDS;
        return schedule.At(named.StartTime + period - CompetitionSchedule.ANNOUNCE_SECONDS);
    }
}
#endif
