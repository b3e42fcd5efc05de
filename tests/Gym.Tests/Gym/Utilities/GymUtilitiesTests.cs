/*
 * Covers the gym's small helpers one by one: prefab path lookup, the review prompt, numeric
 * integration, box containment, shuffling and the two sound players. Outside services are replaced
 * by something that can be counted, such as a path predicate, a popup that answers by itself, a
 * silent audio device or a sound recorder. Tests that need components build a scene in a
 * HeadlessHost and dispose it afterwards. The class belongs to the engine log collection because
 * one test captures log messages.
 */
using System.Numerics;
using Gym.Tests.Support;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Storage;
using Tarvolin.Gym.Utilities;

namespace Gym.Tests.Gym.Utilities;

[Collection(EngineLogCollection.NAME)]
public sealed class GymUtilitiesTests
{
    [Fact]
    public void A_missing_gym_visual_falls_back_level_by_level_with_a_warning_each()
    {
        using var log = new LogCapture();
        // Just one path exists, at level 3. A search from level 5 misses levels 5 and 4 first,
        // hence two warnings, which are expected only in a debug build.
        var resources = new ResourcesUtils(path => path == "Gym/Gym/Evolution2/gym_evol_2lvl_3");

        Assert.Equal("Gym/Gym/Evolution2/gym_evol_2lvl_3", resources.FindGymPrefabPath(2, 5, "Gym"));
        Assert.Equal(DebugBuild.IS_DEBUG ? 2 : 0, log.Messages(LogLevel.Warning).Count(m => m.StartsWith("#Resources# No gym prefab exists at path ")));
        // No parking path exists at any level, so the search runs out and gives an empty string,
        // not null.
        Assert.Equal("", resources.FindParkingPrefabPath(1));
        Assert.Equal("Gym_WINTER/Locker/LockerRoom_lvl_4", ResourcesUtils.GenerateLockerRoomPrefabPath(4, "Gym_WINTER"));
    }

    [Fact]
    public void The_review_prompt_shows_at_most_three_times_never_after_an_acceptance_and_always_finishes()
    {
        var popup = new AnsweringPopup();
        // A file name of its own keeps the ask count and the acceptance of an earlier run out of
        // this one.
        var review = new ReviewSystem(new PreferencesStore(Path.Combine(Path.GetTempPath(), "review-" + Guid.NewGuid() + ".json")), popup);
        var finished = 0;

        for (var i = 0; i < 5; i++) review.AskForReview(() => finished++);
        // The popup stops after three showings, but all five callers are called back; a caller
        // waiting on a prompt that isn't shown would otherwise hang.
        Assert.Equal(3, popup.Shown);
        Assert.Equal(5, finished);

        // Clearing the count makes room for more prompts, so what suppresses the second ask below
        // is the acceptance alone: one more showing, two more callbacks.
        review.AskCount = 0;
        popup.Accept = true;
        review.AskForReview(() => finished++);
        review.AskForReview(() => finished++);
        Assert.True(review.HasReviewed);
        Assert.Equal(4, popup.Shown);
        Assert.Equal(7, finished);
    }

    [Fact]
    public void One_integration_step_is_the_plain_trapezoid()
    {
        // One step averages the end values 1 and 9 over a width of 2, giving 10. With 1000 steps
        // the result nears the exact (27 - 1) / 3, compared to three decimals.
        Assert.Equal((1f + 9f) / 2f * 2f, MathUtil.Integrate(x => x * x, 1f, 3f, 1));
        Assert.Equal(26f / 3f, MathUtil.Integrate(x => x * x, 1f, 3f, 1000), 3);
    }

    [Fact]
    public void A_point_on_a_face_of_the_box_is_outside()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register("S", _ => { });
        var box = host.Scenes.Load("S")!.CreateObject("Box").AddComponent<BoxCollider>();
        box.Transform.Position = new Vector3(10, 0, 0);
        box.Size = new Vector3(2, 2, 2);

        // Centred on x = 10 with size 2, the box reaches from 9 to 11: 10.9 is inside, and 11, on
        // the face, is not.
        Assert.True(MathUtil.IsPointInOABB(new Vector3(10.9f, 0, 0), box));
        Assert.False(MathUtil.IsPointInOABB(new Vector3(11f, 0, 0), box));
    }

    [Fact]
    public void A_shuffle_keeps_every_element()
    {
        var list = Enumerable.Range(0, 20).ToList();
        MathUtil.Shuffle(list, new Random(4));

        Assert.Equal(Enumerable.Range(0, 20), list.Order());
        // The fixed seed makes this repeatable; an unseeded shuffle could in principle return the
        // starting order.
        Assert.NotEqual(Enumerable.Range(0, 20), list);
    }

    [Fact]
    public void A_sound_player_plays_the_clip_at_an_index_inside_its_list_only_and_an_animation_event_goes_to_the_sound_service()
    {
        var device = new Platform.Audio.SilentAudioDevice();
        using var host = new HeadlessHost(new HostOptions { AudioDevice = device });
        host.Scenes.Register("S", _ => { });
        var holder = host.Scenes.Load("S")!.CreateObject("Machine");
        holder.AddComponent<Platform.Audio.AudioSource>();
        var player = holder.AddComponent<RandomSoundPlayer>();
        player._clips.AddRange(["clank", "thud"]);

        // With two clips, -1 and 2 fall outside the list and must be ignored without an exception.
        foreach (var index in new[] { -1, 0, 1, 2 }) player.PlaySound(index);
        Assert.Equal(new[] { "clank", "thud" }, device.Played);

        var sounds = new global::Gym.Tests.People.Support.RecordingSounds();
        var animation = holder.AddComponent<AnimationSoundPlayer>();
        animation.Load(sounds);
        animation.PlaySound("clank");
        Assert.Equal(new[] { "clank" }, sounds.Played);
    }

    /// <summary>
    /// Answers within Show itself, so the counts can be checked as soon as AskForReview returns.
    /// </summary>
    private sealed class AnsweringPopup : IReviewPopup
    {
        public int Shown;
        public bool Accept;

        public void Show(string titleKey, string messageKey, Action onAccept, Action onCancel)
        {
            Shown++;
            (Accept ? onAccept : onCancel)();
        }

        public void Hide() { }
    }
}
