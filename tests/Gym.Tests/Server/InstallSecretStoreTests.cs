/*
 * Checks that storing the install secret writes the preferences file straight away, where an
 * ordinary text stays in memory at first. Real files in a folder of the test's own are used, and
 * they are read back through new stores so that memory can't hide a missing write.
 */
using Platform.Storage;
using Tarvolin.Core.Data;
using Tarvolin.Server;

namespace Gym.Tests.Server;

public sealed class InstallSecretStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gym-secret-" + Guid.NewGuid().ToString("N"));

    public InstallSecretStoreTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_new_install_secret_is_on_disk_at_once_while_other_texts_wait_for_the_frame()
    {
        string file = Path.Combine(_folder, PreferencesStore.FILE_NAME);
        var preferences = new PreferencesTextStore(new PreferencesStore(file));

        preferences.SetString("geoip_data", "{}");
        // Proves that a plain SetString writes nothing yet, so the file found below comes from
        // setting the secret.
        Assert.False(File.Exists(file));
        new InstallSecretStore(preferences).Secret = "K1";

        var onDisk = new PreferencesStore(file);
        Assert.Equal("K1", onDisk.GetString(InstallSecretStore.KEY));
        // The last-good copy must hold the secret as well, not only the main file.
        Assert.Equal("K1", new PreferencesStore(file + PreferencesStore.LAST_GOOD_SUFFIX).GetString(InstallSecretStore.KEY));
    }
}
