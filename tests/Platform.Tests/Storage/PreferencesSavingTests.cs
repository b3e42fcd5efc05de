/*
 * Checks when the host writes preferences without an explicit save: at the end of a frame in which
 * something changed, and at once on a pause. Values are read through a second store on the same
 * file, so only what reached the disk counts.
 */
using Platform.Hosting;
using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class PreferencesSavingTests
{
    [Fact]
    public void A_change_is_written_at_the_end_of_its_frame_and_an_unchanged_frame_writes_nothing()
    {
        using var host = new HeadlessHost();
        var file = host.Preferences.FilePath;
        host.Preferences.SetInt("level", 3);
        host.Preferences.SetInt("level", 4);
        Assert.False(File.Exists(file));

        host.Step();

        Assert.Equal(4, new PreferencesStore(file).GetInt("level"));
        // With the file gone, a write during the unchanged frame would show by bringing it back.
        File.Delete(file);
        host.Step();
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void A_pause_writes_what_changed_at_once()
    {
        using var host = new HeadlessHost();
        host.Step();
        host.Preferences.SetString("nick", "ana");

        host.SetApplicationPaused(true);

        Assert.Equal("ana", new PreferencesStore(host.Preferences.FilePath).GetString("nick"));
    }
}
