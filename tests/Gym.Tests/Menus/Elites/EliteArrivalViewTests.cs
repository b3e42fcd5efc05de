/*
 * Plays EliteArrivalView frame by frame against a scene that only writes down what it is asked to
 * do, and checks the timing and order that come out. StartCinematic takes the athlete's id and a
 * finish step, and Tick then advances the view until PlayingEliteAnimation turns false.
 * useBeatAnimation in the EliteArrivalDef chooses between the beat and the plain variant.
 */
using System.Numerics;
using Tarvolin.Menus.Elites.Arrival;

namespace Gym.Tests.Menus.Elites;

public sealed class EliteArrivalViewTests
{
    private const float FRAME = 1f / 60f;

    /// <summary>
    /// Keeps the lock as a flag, the camera sizes in Sizes and the other calls in Calls. The order
    /// between the two lists is not kept, and PlaceActor leaves no trace.
    /// </summary>
    private sealed class RecordingScene : IEliteArrivalScene
    {
        public bool InputLocked;
        public List<float> Sizes { get; } = new();
        public List<string> Calls { get; } = new();
        public void LockInput() => InputLocked = true;
        public void UnlockInput() => InputLocked = false;
        /// <summary>
        /// onCovered is not called, so the cinematic must get past the cover by its own time.
        /// </summary>
        public void ShowBlackCover(float seconds, Action? onCovered = null) => Calls.Add("cover");
        public void HideBlackCover(float seconds) => Calls.Add("uncover");
        public void HideWorld() => Calls.Add("hideWorld");
        public void ResumeMusic() => Calls.Add("music");
        public void PlaySound(string sound) => Calls.Add(sound);
        public void SetCameraSize(float size) => Sizes.Add(size);
        public void RestoreCameraSize() => Calls.Add("restoreSize");
        public void LockCameraOn(EArrivalActor actor) => Calls.Add("lockOn" + actor);
        public void LockCameraOnPoint(Vector3 point) => Calls.Add("lockOnPoint");
        public void UnlockCamera() => Calls.Add("unlockCamera");
        public void ShowActors(string eliteId) => Calls.Add("actors:" + eliteId);
        public void HideActors() => Calls.Add("hideActors");
        public void PlaceActor(EArrivalActor actor, Vector3 position, float yaw) { }
        public void SetEliteWalking(bool walking) => Calls.Add(walking ? "walk" : "stand");
        public void PlayElitePose() => Calls.Add("pose");
    }

    [Fact]
    public void The_beat_cinematic_ends_half_a_second_after_the_cover_plus_32_beats_with_input_locked_throughout()
    {
        var scene = new RecordingScene();
        var view = new EliteArrivalView(scene, new EliteArrivalDef { useBeatAnimation = true });
        var finishedAt = -1f;
        var lockedEveryFrame = true;

        view.StartCinematic("ELITE_SPRINTER", () => finishedAt = view.Time);
        Assert.True(scene.InputLocked);
        while (view.PlayingEliteAnimation && view.Time < 20f)
        {
            // Read before the tick, so the last tick, which unlocks the input as it finishes, does
            // not count.
            lockedEveryFrame &= scene.InputLocked;
            view.Tick(FRAME);
        }

        Assert.True(lockedEveryFrame);
        Assert.False(scene.InputLocked);
        // 32 beats at 176 a minute take 32 * 60 / 176, about 10.91 seconds. The check allows a
        // frame on top because the end is only noticed at a tick.
        var expected = EliteArrivalView.FADE_TO_BLACK + EliteArrivalView.WAIT_AFTER_COVER + 32 * 60f / 176f;
        Assert.InRange(finishedAt, expected, expected + FRAME);
        Assert.Equal(new[] { 8f, 10f, 8f, 10f, 8f, 6f, 8f, 8f }, scene.Sizes);
        Assert.Equal(2, scene.Calls.Count(call => call == "pose"));
        Assert.True(scene.Calls.IndexOf("hideWorld") < scene.Calls.IndexOf(EliteArrivalView.STINGER_SOUND));
    }

    [Fact]
    public void Each_hire_runs_only_its_own_finish_step_once()
    {
        var view = new EliteArrivalView(new RecordingScene(), new EliteArrivalDef { useBeatAnimation = false });
        var finishes = new List<string>();

        // The same view plays both hires; a finish step kept from the first would add a second A
        // to the list.
        foreach (var id in new[] { "A", "B" })
        {
            view.StartCinematic(id, () => finishes.Add(id));
            for (var frame = 0; frame < 60 * 40 && view.PlayingEliteAnimation; frame++) view.Tick(FRAME);
        }

        Assert.Equal(new[] { "A", "B" }, finishes);
    }

    [Fact]
    public void The_plain_cinematic_holds_the_pose_for_its_clip_and_ends_once_the_cover_is_shown_after_the_last_walk()
    {
        var scene = new RecordingScene();
        // Distance over speed gives one second for each move: 8 / 8 for the limousine, 1.2 / 1.2
        // for each of the two walks.
        var def = new EliteArrivalDef
        {
            useBeatAnimation = false,
            limousineStartPoint = Vector3.Zero,
            limousineEndPoint = new Vector3(8f, 0f, 0f),
            limousineSpeed = 8f,
            eliteStartPoint = new(Vector3.Zero, 0f),
            elitePausePoint = new(new Vector3(1.2f, 0f, 0f), 90f),
            eliteEndPoint = new(new Vector3(2.4f, 0f, 0f), 90f),
            eliteSpeed = 1.2f,
            elitePoseSeconds = 1.2f,
        };
        var view = new EliteArrivalView(scene, def);
        var posedAt = -1f;
        var walkedOnAt = -1f;
        var finishedAt = -1f;

        view.StartCinematic("ELITE_SPRINTER", () => finishedAt = view.Time);
        while (view.PlayingEliteAnimation && view.Time < 20f)
        {
            var calls = scene.Calls.Count;
            view.Tick(FRAME);
            // Only this tick's calls. A walk counts once the pose has been seen, so the walk to
            // the pause point is left out.
            var now = scene.Calls.Skip(calls).ToList();
            if (now.Contains("pose")) posedAt = view.Time;
            else if (posedAt >= 0f && walkedOnAt < 0f && now.Contains("walk")) walkedOnAt = view.Time;
        }

        // Cover 0.75, wait 0.5 + 0.5, limousine 1, elite 0.5 + 1, pose at 0.1 for its 1.2 s clip, last walk 1, cover 0.75.
        Assert.InRange(posedAt, 4.35f, 4.35f + FRAME);
        Assert.InRange(walkedOnAt - posedAt, 1.2f - FRAME, 1.2f + FRAME);
        // 4.35 to the pose, 1.2 for the clip, 1 for the walk and 0.75 for the cover make 7.3.
        Assert.InRange(finishedAt, 7.3f, 7.3f + FRAME);
    }
}
