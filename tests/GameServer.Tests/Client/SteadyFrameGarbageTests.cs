using Soak;

namespace GameServer.Tests.Client;

/// <summary>
/// The frame's own machinery allocates nothing once warm: the host loop, the UI's input pass and layout, the world
/// overlays, the people's poses and clips, the home screen and the backdrop. Measured on the main thread over
/// 600 frames of the real game headless, in a new gym and in one with every area built. The simulation is held
/// (<c>GameplaySystem.Pause</c>), and the music with it, while it is measured, so that what is counted is the cost of a
/// frame and not of the gym's events (a customer arriving, a path answered, a payment's effects, the next song), which
/// still allocate.
/// </summary>
public sealed class SteadyFrameGarbageTests
{
    private const int WARM_UP_FRAMES = 1200;
    private const int MEASURED_FRAMES = 600;
    private const int MEASURED_WINDOWS = 3;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Six_hundred_still_frames_allocate_nothing(bool everyAreaBuilt)
    {
        using var game = HeadlessGame.Start(null, 1f / 60f);
        Assert.Null(game.Failure);
        if (everyAreaBuilt) Assert.True(EveryAreaBuilder.BuildEverything(game.Gym) > 10);
        game.StepCountingBytes(WARM_UP_FRAMES);
        game.Gameplay.Pause();
        // The playlist's next song is an event too (a log line and the next clip's schedule, every 16 s of a loop).
        var music = game.Host.Scenes.GetSceneByName("Kernel")?.Services?.GetService(typeof(Tarvolin.Core.Audio.IMusicService)) as Tarvolin.Core.Audio.IMusicService;
        Assert.NotNull(music);
        music.PauseMusic();
        game.StepCountingBytes(WARM_UP_FRAMES);

        // A loaded machine's full run once saw a few kilobytes land in one window (an event arriving late, such as a reply
        // of the embedded server's worker): a frame's own garbage shows in every window, a stray event's in one.
        var windows = new List<long>();
        for (var i = 0; i < MEASURED_WINDOWS && (windows.Count == 0 || windows[^1] != 0L); i++)
            windows.Add(game.StepCountingBytes(MEASURED_FRAMES));

        Assert.True(windows[^1] == 0L, "bytes allocated in each window of " + MEASURED_FRAMES + " frames: " + string.Join(", ", windows));
    }
}
