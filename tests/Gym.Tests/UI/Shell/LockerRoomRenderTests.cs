/*
 * Checks the character that the previews' renderer stages in the locker room. The constructor
 * loads a headless scene, adds a RendererController to it and asks for the locker room, so each
 * test starts with the first change already under way. The tests read the render, its locker door
 * and the look the character wears through three short properties. One test sends the animation
 * events by hand to see each transition alone; another lets the clip run on the host's clock and
 * checks the same cycle by its timing.
 */
using Gym.Tests.Support;
using Platform.Rendering.Models;
using Platform.Resources;
using Tarvolin.Core.Assets;
using Tarvolin.Gym.Views;
using Tarvolin.People.Looks;
using Tarvolin.People.Templates;
using Tarvolin.UI.Shell.Previews;

namespace Gym.Tests.UI.Shell;

/// <summary>
/// The locker menu's preview, staged by the previews' renderer with the content's locker room and person template: a
/// character that changes clothes at its locker for ever, driven by its clip's events (or by the clip itself).
/// </summary>
[Collection(EngineLogCollection.NAME)]
public sealed class LockerRoomRenderTests : IDisposable
{
    /// <summary>
    /// Fields are initialised in the order written, so the log capture is already listening while
    /// the shell is built and the locker room staged.
    /// </summary>
    private readonly LogCapture _log = new();
    private readonly ShellFixture _shell = new();
    private readonly RendererController _renderer;

    public LockerRoomRenderTests()
    {
        var content = new ResourceFolder(ResourceFolder.Locate());
        _shell.Host.Scenes.Register("Previews", scene => scene.Install());
        var previews = _shell.Host.Scenes.Load("Previews")!;
        _renderer = RigContainer.Add<RendererController>(previews.CreateObject(RendererController.OBJECT_NAME),
            new FromResourcesFolderProvider(content), new Platform.Mathematics.RandomSource(11), new GymLayoutLibrary(content),
            new PersonTemplateLibrary(content));
        _renderer.RenderLockerRoom();
    }

    public void Dispose()
    {
        // The shell goes first so that whatever it logs while closing down still reaches the
        // capture.
        _shell.Dispose();
        _log.Dispose();
    }

    /// <summary>
    /// Read anew from the renderer at each use; the three properties hold no copy, and they need
    /// RenderLockerRoom to have run.
    /// </summary>
    private LockerRoomRender Render => _renderer.LockerRender!;
    private Locker Door => Render._lockerToOpen!;
    private ManVisualPair Look => Render._man!.SelectedLook!;

    [Fact]
    public void The_character_starts_in_street_clothes_changing_at_its_open_locker_all_on_the_preview_layer()
    {
        Assert.NotNull(_renderer.LockerRender);
        Assert.True(Render.InStreet);
        Assert.True(Render.ChangingClothes);
        Assert.False(Look._asGym);
        Assert.True(Look._street!.ActiveSelf);
        Assert.True(Door.IsOpen);
        Assert.Equal(1f, Door.Openness);
        Assert.True(Render._anim!.IsPlayingClip(PersonTemplateLibrary.CHANGE_CLOTHING));
        var room = _renderer.ExercisePosition.GetChild(0).SceneObject;
        Assert.Equal("render_locker", room.Name);
        Assert.All(room.GetComponentsInChildren<ModelRenderer>(includeInactive: true), r => Assert.Equal(room.Layer, r.SceneObject.Layer));
        Assert.All(room.GetComponentsInChildren<Platform.Rendering.PrimitiveRenderer>(includeInactive: true), r => Assert.Equal(room.Layer, r.SceneObject.Layer));
    }

    [Fact]
    public void Each_change_swaps_the_clothes_in_smoke_and_the_door_closes_for_gym_clothes_and_opens_for_street_clothes()
    {
        // The test alone sends the events: the character's own clip no longer reaches the listener.
        var listener = Render.EventsListener!;
        Render._animProxy!.SetEventListener(null);

        // A peak swaps the clothes at once but gives the door just a new goal: IsOpen turns false
        // here, while Openness needs DOOR_SECONDS of host time to follow.
        listener.OnTwistAnimationPeakEvent();
        Assert.False(Render.InStreet);
        Assert.True(Look._asGym && Look._gym!.ActiveSelf && !Look._street!.ActiveSelf);
        Assert.True(Render._smoke!.IsPlaying);
        Assert.False(Door.IsOpen);
        _shell.Host.RunFor(Locker.DOOR_SECONDS * 0.5f);
        Assert.InRange(Door.Openness, 0.2f, 0.8f);
        // Half plus six tenths makes 1.1 of DOOR_SECONDS, so the swing is over and an exact 0 can
        // be expected.
        _shell.Host.RunFor(Locker.DOOR_SECONDS * 0.6f);
        Assert.Equal(0f, Door.Openness);

        // Between two changes the clothes stay: a peak outside a change does nothing.
        listener.OnAnimationFinishEvent();
        Assert.False(Render.ChangingClothes);
        listener.OnTwistAnimationPeakEvent();
        Assert.False(Render.InStreet);
        Assert.InRange(Render.LastStandSeconds, LockerRoomRender.MIN_STAND_SECONDS, LockerRoomRender.MAX_STAND_SECONDS);

        Render.ChangeClothesAgain();
        listener.OnTwistAnimationPeakEvent();
        Assert.True(Render.InStreet);
        Assert.True(!Look._asGym && Look._street!.ActiveSelf && !Look._gym!.ActiveSelf);
        Assert.True(Door.IsOpen);
        _shell.Host.RunFor(Locker.DOOR_SECONDS + 0.1f);
        Assert.Equal(1f, Door.Openness);
    }

    [Fact]
    public void Played_by_its_clip_the_character_changes_at_the_peak_stands_after_the_end_and_changes_again_after_one_to_three_seconds()
    {
        var clothes = new List<bool>();
        for (var change = 0; change < 4; change++)
        {
            // The change's clip: its peak at 1 s, its end at 2 s.
            _shell.Host.RunFor(1.1f);
            clothes.Add(Render.InStreet);
            _shell.Host.RunFor(1.1f);
            Assert.False(Render.ChangingClothes);
            var stand = Render.LastStandSeconds;
            Assert.InRange(stand, LockerRoomRender.MIN_STAND_SECONDS, LockerRoomRender.MAX_STAND_SECONDS);
            Assert.True(Render._anim!.IsPlayingClip("stand"));
            // The two runs above cover 2.2 s and the clip ended at 2 s, so about 0.2 s of the
            // stand has passed. With a stand of 1.5 s this runs 1.32 s, ending just 0.02 s into
            // the next change, well before its peak.
            _shell.Host.RunFor(stand + 0.02f - 0.2f);
            Assert.True(Render.ChangingClothes);
            // The next change has begun but not reached its peak, so door and clothes still agree:
            // open for street clothes, closed for gym clothes.
            Assert.Equal(Render.InStreet, Door.IsOpen);
        }

        // The character starts in street clothes and each peak flips them, so the first reading is
        // false and the four alternate.
        Assert.Equal(new[] { false, true, false, true }, clothes);
    }
}
