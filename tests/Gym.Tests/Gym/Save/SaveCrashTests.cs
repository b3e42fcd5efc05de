/*
 * Stops a save at a chosen step by throwing from the fault injector, then loads with a fresh save
 * system as the next start would. Two saves are written and loaded first, so both a main file and
 * a last good copy exist when the third write breaks off.
 */
using Tarvolin.Gym.Save;

namespace Gym.Tests.Gym.Save;

/// <summary>A save write stopped between any two of its steps, as a killed process would: the next start loads a game, never a new one.</summary>
public sealed class SaveCrashTests : IDisposable
{
    private readonly SaveFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(SaveFile.STEP_LAST_GOOD_COPIED)]
    [InlineData(SaveFile.STEP_MAIN_DIGEST_REMOVED)]
    [InlineData(SaveFile.STEP_MAIN_WRITTEN)]
    public void A_write_failed_between_two_steps_leaves_the_old_or_the_new_save_to_load(string step)
    {
        _fixture.System.Save(_fixture.PlayedRoot(100), false);
        _fixture.NewSaveSystem().LoadGym();
        _fixture.System.Save(_fixture.PlayedRoot(200), false);
        _fixture.NewSaveSystem().LoadGym();
        var failing = new SaveFile(_fixture.Folder, SaveSystem.SAVE_DATA_NAME)
        {
            FaultInjector = name => { if (name == step) throw new InvalidOperationException("killed at " + name); },
        };
        // This SaveFile has loaded nothing itself, so it is told that the main file is good, as a
        // load would have established.
        failing.MarkMainGood();
        var crashing = new SaveSystem(failing, _fixture.Reader, _fixture.Json, _fixture.Records, _fixture.Server, _fixture.Bus);

        Assert.Throws<InvalidOperationException>(() => crashing.Save(_fixture.PlayedRoot(300), false));
        var loaded = _fixture.NewSaveSystem().LoadLocalSave();

        Assert.NotNull(loaded);
        // Falling back to save 100 would fail the test: the interrupted write may cost at most
        // save 300.
        Assert.Contains(loaded!.timestamp, new[] { 200, 300 });
        Assert.False(File.Exists(_fixture.File.GetPath("Save.bad")));
    }
}
