/*
 * Checks how GameVariableImageHelper obtains the picture of an image variable: fetched by URL the
 * first time, then read from a data folder. Each test has its own temporary folder and a
 * CountingFetcher, both put into the ServerRig's services, so no network is touched and the
 * fetcher's list of URLs shows whether a download took place. Load starts the work and runs the
 * rig until the callback arrives.
 */
using Gym.Tests.Server.Support;
using Microsoft.Extensions.DependencyInjection;
using Tarvolin.Core.Data;
using Tarvolin.Server;

namespace Gym.Tests.Core.Data;

public sealed class GameVariableImageHelperTests : IDisposable
{
    /// <summary>Answers every fetch with fixed bytes and counts the fetches.</summary>
    private sealed class CountingFetcher : IBytesFetcher
    {
        public List<string> Urls { get; } = new();

        public System.Threading.Tasks.Task<byte[]?> Fetch(string url)
        {
            Urls.Add(url);
            return System.Threading.Tasks.Task.FromResult<byte[]?>([1, 2, 3]);
        }
    }

    /// <summary>
    /// Only the path is chosen here, not the folder, so a test can put a plain file in its place or
    /// create it beforehand.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gym-vars-" + Guid.NewGuid().ToString("N"));
    private readonly CountingFetcher _fetcher = new();
    private readonly ServerRig _rig;

    public GameVariableImageHelperTests()
    {
        // Field initializers run before this body, so the fetcher and the folder path already
        // exist when the overrides are registered.
        _rig = new ServerRig(overrides: services =>
        {
            services.AddSingleton<IBytesFetcher>(_fetcher);
            services.AddSingleton(new GameVariableImageFolder(_folder));
        });
    }

    public void Dispose()
    {
        _rig.Dispose();
        // The folder is missing when nothing was stored, and deleting a missing directory would
        // throw.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    /// <summary>
    /// True means only that the callback ran, not that a picture arrived: a refused name also gives
    /// true, with no final image.
    /// </summary>
    private bool Load(GameVariableModel variable)
    {
        bool done = false;
        _rig.Get<GameVariableImageHelper>().Download(variable, () => done = true);
        _rig.RunUntil(() => done);
        return done;
    }

    [Fact]
    public void A_picture_is_downloaded_once_and_then_read_from_the_data_folder()
    {
        var first = new GameVariableModel { Name = "Menu.Logo+ImageSprite", Type = "image", Value = "images/logo.png" };
        Assert.True(Load(first));
        Assert.Equal(["http://game.test/static/images/logo.png"], _fetcher.Urls);
        Assert.True(File.Exists(Path.Combine(_folder, "logo.png")));

        // A new variable carries no picture of its own, so the image it ends up with has to come
        // from the stored file while the URL count stays at one.
        var again = new GameVariableModel { Name = "Menu.Logo+ImageSprite", Type = "image", Value = "images/logo.png" };
        Assert.True(Load(again));
        Assert.Single(_fetcher.Urls);
        Assert.IsType<GameVariableImage>(again.GetAsSprite<object>("none"));
    }

    [Theory]
    [InlineData("../../prefs.json")]
    [InlineData("/etc/passwd")]
    [InlineData("images/../../x.png")]
    [InlineData("")]
    public void A_name_that_would_leave_the_data_folder_is_refused_without_a_download(string value)
    {
        var variable = new GameVariableModel { Name = "V", Type = "image", Value = value };
        Assert.True(Load(variable));
        Assert.Empty(_fetcher.Urls);
        Assert.False(variable.HasFinalImage);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_still_ends_the_load_with_the_downloaded_picture()
    {
        // A plain file where the folder should be makes creating the folder fail.
        File.WriteAllText(_folder, "in the way");
        try
        {
            var variable = new GameVariableModel { Name = "Menu.Logo+ImageSprite", Type = "image", Value = "images/logo.png" };
            Assert.True(Load(variable));
            Assert.True(variable.HasFinalImage);
        }
        finally
        {
            // Dispose removes only a directory, so the plain file has to be deleted here, even
            // when an assertion fails.
            File.Delete(_folder);
        }
    }

    [Fact]
    public void A_stored_picture_that_cannot_be_read_still_ends_the_load()
    {
        Directory.CreateDirectory(_folder);
        string file = Path.Combine(_folder, "logo.png");
        File.WriteAllBytes(file, [9]);
        // An exclusive handle makes reading the stored file fail.
        using var locked = new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        var variable = new GameVariableModel { Name = "Menu.Logo+ImageSprite", Type = "image", Value = "images/logo.png" };

        // Only the end of the load is asserted. The exclusive handle closes when the method
        // returns, before Dispose deletes the folder.
        Assert.True(Load(variable));
    }
}
