/*
 * Checks that GymLayoutLibrary.ReadAllAhead gives the same layouts as a library that reads on
 * request, and what Get answers for broken, missing or out-of-folder names. The first test
 * compares the two on the bundled content; the second writes a layouts folder of its own through
 * Write, and Dispose removes it after the test.
 */
using Gym.Tests.Gym.Support;
using Newtonsoft.Json;
using Platform.Resources;
using Tarvolin.Gym.Views;

namespace Gym.Tests.Gym.Views;

/// <summary>The game's layout library reads its layouts on workers ahead of the gyms' first ask, to the same result.</summary>
public sealed class GymLayoutReadAheadTests : IDisposable
{
    /// <summary>
    /// A fresh Guid for each test instance keeps parallel runs out of each other's files; the
    /// folder itself appears only with the first Write.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gym-layouts-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The theory writes nothing, so the folder may not exist, and Directory.Delete throws on a
        // missing path.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    [Theory]
    [InlineData("Gym")]
    [InlineData("Gym_WINTER")]
    public void A_layout_read_ahead_is_the_one_read_when_asked(string folder)
    {
        var ahead = GymLayoutLibrary.ReadAllAhead(GymBundle.Content).Get(folder);
        var asked = new GymLayoutLibrary(GymBundle.Content).Get(folder);

        Assert.NotNull(ahead);
        // The two libraries build separate objects, so their serialised text is compared instead
        // of their references.
        Assert.Equal(JsonConvert.SerializeObject(asked), JsonConvert.SerializeObject(ahead));
    }

    [Fact]
    public void A_broken_or_missing_layout_is_null_and_a_layout_beside_it_still_reads()
    {
        var real = File.ReadAllText(Path.Combine(GymBundle.Content.Root, GymLayoutLibrary.PathOf("Gym")));
        Write("layouts/Good.json", real);
        Write("layouts/Broken.json", "{ \"places\": [ ");
        // The walk graphs' own folder is no layout.
        Write("layouts/walk_graphs/Good.json", "not a layout");

        var library = GymLayoutLibrary.ReadAllAhead(new ResourceFolder(_folder));

        Assert.NotNull(library.Get("Good"));
        Assert.Null(library.Get("Broken"));
        Assert.Null(library.Get("Missing"));
        Assert.Null(library.Get("../Good"));
        // Asked again, each answer is the one it had.
        Assert.Same(library.Get("Good"), library.Get("Good"));
        Assert.Null(library.Get("Broken"));
    }

    private void Write(string path, string text)
    {
        var full = Path.Combine(_folder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }
}
