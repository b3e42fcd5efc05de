/*
 * Tests how AssetManager finds an asset by asking a chain of providers, and how TaskLoadBundles
 * fills the preferences that tell the chain which bundle holds an asset. The constructor writes a
 * small content folder under a temporary root, and Dispose removes it. Manager and Task build
 * their objects over the same catalog, preferences, loader and data folder, so what the task
 * records is there for the manager. A test that loads from a bundle therefore calls LocalBundle,
 * runs DownloadBundles and then builds the manager.
 */
using System.Collections;
using Gym.Tests.Support;
using Platform.Diagnostics;
using Platform.Resources;
using Tarvolin.Core.Assets;
using Tarvolin.Core.Bundles;
using Tarvolin.Core.Data;
using Tarvolin.Core.Messaging;

namespace Gym.Tests.Core.Assets;

/// <summary>The asset chain over a content folder and a local bundle folder, and the bundle procedure that records what the bundles hold.</summary>
[Collection(EngineLogCollection.NAME)]
public sealed class AssetChainTests : IDisposable
{
    /// <summary>
    /// A catalog in memory whose records the tests add straight to the dictionary. Bundles is a
    /// live view of the keys, so a bundle recorded later still shows up in it, and an id without a
    /// record gives null.
    /// </summary>
    private sealed class Catalog : IBundleCatalog
    {
        public Dictionary<string, BundleModel> Records { get; } = new();
        public IReadOnlyCollection<string> Bundles => Records.Keys;
        public BundleModel? GetBundleModel(string id) => Records.GetValueOrDefault(id);
    }

    /// <summary>
    /// The test runner makes a new instance of the class for each test case, so the guid gives each
    /// case a folder of its own and no case sees another's files.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "gym-assets-" + Guid.NewGuid().ToString("N"));
    private readonly LogCapture _log = new();
    private readonly Catalog _catalog = new();
    private readonly MemoryTextPreferences _preferences = new();
    private readonly MessageBus _bus = new();
    private readonly AssetBundleLoader _loader = new();

    public AssetChainTests()
    {
        Write("content/atlases/ui.json", """{"sprites":["gold","gems"]}""");
        // gold is in both atlases with different pictures, which lets a test see that the first
        // atlas listed wins. star is in this atlas alone.
        Write("content/atlases/extra.json", """{"sprites":{"gold":"other/gold.png","star":"star.png"}}""");
        Write("content/icons/star.png", "png");
        // Because this text exists, a null answer to gold asked as text can only mean that the
        // search ended before the content folder.
        Write("content/gold.txt", "a text that shares the sprite's name");
        Write("content/texts/hello.txt", "hello");
        Write("content/sprites/medal.png", "png");
        Write("content/sprites/gems.png", "png");
        // medal lies in two folders, so the plain name and the name with a folder must lead to
        // different files.
        Write("content/icons/medal.png", "png");
    }

    public void Dispose()
    {
        // The capture is released before the delete, so it is let go even if the folder cannot be
        // removed.
        _log.Dispose();
        Directory.Delete(_root, true);
    }

    private string Content => Path.Combine(_root, "content");
    private string DataFolder => Path.Combine(_root, "data");

    /// <summary>
    /// Takes a path relative to the root. The folders are made first because File.WriteAllText does
    /// not make them, and a file already there is overwritten.
    /// </summary>
    private void Write(string relative, string text)
    {
        string path = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// The order of BuildAtlases decides which atlas answers for a name that both hold. Files,
    /// records and preferences that a test needs should be in place before this call, and the
    /// caller disposes the manager.
    /// </summary>
    private AssetManager Manager() => new(_bus, _catalog,
        new CustomAtlasSettings { Atlases = new() { BuildAtlases = ["atlases/ui", "atlases/extra"] } },
        new ResourceFolder(Content), _preferences, _loader, DataFolder);

    /// <summary>Writes a bundle folder under the data folder's local bundles and records it in the static data.</summary>
    private string LocalBundle(string name, int priority = 0, string? hash = null)
    {
        Write($"data/Bundles/Build/Android/{name}/icons/coin.png", "coin of " + name);
        Write($"data/Bundles/Build/Android/{name}/data/shop.prices.json", "{}");
        // The hash is read once both files are written, so that it covers the whole bundle. A
        // caller may have another hash recorded to get a mismatch, but the one returned is always
        // the folder's own.
        string actual = AssetBundle.Open(Path.Combine(DataFolder, "Bundles/Build/Android", name))!.Hash;
        _catalog.Records[name] = new BundleModel(name, "https://LOCAL.test", hash ?? actual, "12") { priority = priority };
        return actual;
    }

    /// <summary>
    /// Runs a routine and the routines it yields without an engine or a clock. If A yields B, the
    /// stack holds both and only B advances; when B's MoveNext returns false it is popped and A
    /// goes on. Any other yielded value just costs one more step.
    /// </summary>
    private static void Run(IEnumerator routine)
    {
        var stack = new Stack<IEnumerator>();
        stack.Push(routine);
        // The cap keeps a routine that never ends from hanging the test. It stops without an
        // error, so the caller's own asserts have to notice unfinished work.
        for (var steps = 0; stack.Count > 0 && steps < 1000; steps++)
        {
            if (!stack.Peek().MoveNext())
                stack.Pop();
            else if (stack.Peek().Current is IEnumerator inner)
                stack.Push(inner);
        }
    }

    /// <summary>
    /// Returns a task that has its services but has not started. The caller chooses between
    /// WaitDependencies and running DownloadBundles.
    /// </summary>
    private TaskLoadBundles Task()
    {
        var task = new TaskLoadBundles();
        task.Use(_catalog, _preferences, _loader, DataFolder);
        return task;
    }

    [Fact]
    public void Without_bundle_entries_a_sprite_comes_from_the_first_build_atlas_and_other_assets_from_the_content_folder()
    {
        using var manager = Manager();

        Assert.Equal("atlases/gold.png", manager.ProvideResourceByName<Sprite>("gold")!.Source);
        // The atlas file says star.png, and the source becomes atlases/star.png, relative to the
        // atlas's own folder. No such picture was written, so an atlas sprite's source does not
        // prove that the file exists.
        Assert.Equal("atlases/star.png", manager.ProvideResourceByName<Sprite>("star")!.Source);
        Assert.EndsWith(Path.Combine("icons", "star.png"), manager.ProvideResourceByName<Sprite>("icons/star")!.Source);
        Assert.Equal("hello", manager.ProvideResourceByName<TextAsset>("texts/hello")!.Text);
    }

    [Fact]
    public void A_name_an_atlas_holds_asked_as_another_kind_yields_nothing_without_asking_the_content_folder()
    {
        using var manager = Manager();
        Assert.Null(manager.ProvideResourceByName<TextAsset>("gold"));
    }

    [Theory]
    [InlineData("/etc/passwd")]
    [InlineData("../secrets")]
    [InlineData("icons/../../x")]
    [InlineData("icons\\star")]
    [InlineData("C:/x")]
    [InlineData("")]
    public void A_name_that_would_leave_the_content_is_refused_with_a_log_line(string name)
    {
        using var manager = Manager();
        Assert.Null(manager.ProvideResourceByName<TextAsset>(name));
        // Contains on a collection looks for an equal element, so the whole message must match,
        // with the name exactly as it was asked for.
        Assert.Contains("#AssetManager# Asset name refused: '" + name + "'", _log.Messages(LogLevel.Warning));
    }

    [Theory]
    [InlineData("medal", "sprites/medal.png")]
    [InlineData("medal.png", "sprites/medal.png")]
    [InlineData("icons/medal", "icons/medal.png")]
    [InlineData("icons/star", "icons/star.png")]
    public void A_plain_sprite_name_is_also_found_in_the_sprite_folder_the_window_draws_from(string name, string file)
    {
        // The provider is used without the chain, so no atlas can answer before it.
        var provider = new FromResourcesFolderProvider(new ResourceFolder(Content));
        Assert.Equal(Path.Combine(Content, file), provider.ProvideResourceByName<Sprite>(name)?.Source);
    }

    [Fact]
    public void A_name_with_a_folder_is_not_looked_for_in_the_sprite_folder()
    {
        var provider = new FromResourcesFolderProvider(new ResourceFolder(Content));
        // gems.png is in the sprite folder but not in icons. A search that dropped the folder from
        // the name would find it and fail here.
        Assert.Null(provider.ProvideResourceByName<Sprite>("icons/gems"));
    }

    [Fact]
    public void An_unknown_name_yields_nothing_and_a_log_line()
    {
        using var manager = Manager();
        Assert.Null(manager.ProvideResourceByName<Sprite>("nothing"));
        Assert.Contains("#AssetManager# No Sprite named nothing", _log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Without_a_legacy_atlas_the_chain_has_three_links_and_atlas_sprites_are_nothing()
    {
        using var manager = Manager();
        Assert.Equal(3, manager.ProviderCount);
        Assert.Null(manager.ProvideSpriteFromAtlasByName("gold"));
        // Building the manager and asking it once for an atlas sprite give two of these lines in
        // all.
        Assert.Equal(2, _log.Messages(LogLevel.Info).Count(m => m == "#AssetManager# Atlas is not created!"));
    }

    [Fact]
    public void A_legacy_atlas_in_the_content_joins_the_chain_and_serves_atlas_sprites()
    {
        // Written before the manager is built; with this file present the chain has four links
        // instead of three.
        Write("content/SpriteAtlas.json", """{"sprites":["old_icon"]}""");
        using var manager = Manager();
        Assert.Equal(4, manager.ProviderCount);
        Assert.Equal("old_icon", manager.ProvideSpriteFromAtlasByName("old_icon")!.Name);
        Assert.Equal("old_icon", manager.ProvideResourceByName<Sprite>("old_icon")!.Name);
    }

    [Fact]
    public void Starting_the_bundle_task_completes_it_and_changes_no_preference()
    {
        LocalBundle("ui_android");
        var task = Task();
        // WaitDependencies completes the task without fetching anything. The bundle's hash
        // matches, so it would have been recorded if DownloadBundles had run.
        task.WaitDependencies();
        Assert.True(task.IsCompleted);
        Assert.False(_preferences.HasKey("ui_android"));
    }

    [Fact]
    public void The_procedure_records_the_version_and_every_asset_of_a_bundle_whose_hash_matches()
    {
        // The upper case shows that such a bundle is still picked and that its id is stored with
        // its case kept.
        string hash = LocalBundle("ui_ANDROID");
        var task = Task();
        Run(task.DownloadBundles());

        Assert.True(task.IsCompleted);
        Assert.Equal(hash, _preferences.GetString("ui_ANDROID"));
        // Each asset's short name becomes a key with the bundle's id as its value: icons/coin.png
        // is stored under coin, and data/shop.prices.json under shop.prices.
        Assert.Equal("ui_ANDROID", _preferences.GetString("coin"));
        Assert.Equal("ui_ANDROID", _preferences.GetString("shop.prices"));
    }

    [Fact]
    public void A_bundle_whose_hash_differs_is_not_taken_and_keeps_no_entries_while_other_platforms_are_not_asked()
    {
        LocalBundle("ui_android", hash: new string('a', 32));
        // This bundle has a matching hash and lies in the same Android folder, so if it were asked
        // for it would be recorded. Both bundles hold coin, so the missing coin entry speaks for
        // both.
        LocalBundle("ui_ios");
        Run(Task().DownloadBundles());

        Assert.False(_preferences.HasKey("ui_android"));
        Assert.False(_preferences.HasKey("ui_ios"));
        Assert.False(_preferences.HasKey("coin"));
        Assert.Contains(_log.Messages(LogLevel.Warning), m => m.StartsWith("#Bundles# Bundle ui_android not taken: hash mismatch"));
    }

    /// <summary>
    /// Keys are lower case and lose only their last extension. Folders are dropped, so two assets
    /// with the same file name in different folders share one key.
    /// </summary>
    [Theory]
    [InlineData("a/b/c.d.png", "c.d")]
    [InlineData("ICON.PNG", "icon")]
    [InlineData("folder/noext", "noext")]
    public void An_asset_is_recorded_under_its_file_name_without_folder_and_last_extension(string asset, string expected) =>
        Assert.Equal(expected, TaskLoadBundles.ShortName(asset));

    [Fact]
    public void Loads_from_one_bundle_are_counted_and_the_bundle_unloads_at_the_last_release()
    {
        LocalBundle("ui_android");
        Run(Task().DownloadBundles());
        using var manager = Manager();
        var bundles = manager.BundleProvider!;

        // Asked with a capital although the key is coin, so the lookup ignores case.
        Sprite coin = manager.ProvideResourceByName<Sprite>("Coin")!;
        manager.ProvideResourceByName<Sprite>("coin", false, CleanType.MANUAL);
        Assert.StartsWith(DataFolder, coin.Source);
        Assert.Equal(2, bundles.OpenCount("ui_android"));
        // Both loads count as open, yet coin is listed once for release on leaving the scene. The
        // first load used the default clean type, the second MANUAL.
        Assert.Equal(["coin"], bundles.ToCleanOnExitScene);

        // Releases go by the bundle's name, and each takes one off the count: 2, 1, 0. The second
        // call shows that case and a (Clone) ending do not matter.
        Assert.True(manager.UnloadResource("ui_android"));
        Assert.Equal(1, bundles.OpenCount("ui_android"));
        Assert.True(manager.UnloadResource("UI_ANDROID(Clone)"));
        Assert.Equal(0, bundles.OpenCount("ui_android"));
        // With the count at 0 nothing is left to release, and the answer is false, not an
        // exception.
        Assert.False(manager.UnloadResource("coin(clone)"));
        Assert.False(manager.UnloadResource("nothing(Clone)"));
    }

    [Fact]
    public void Leaving_the_scene_releases_bundle_loads_asked_for_release_then_but_not_atlas_or_folder_assets()
    {
        LocalBundle("ui_android");
        Run(Task().DownloadBundles());
        using var manager = Manager();
        manager.ProvideResourceByName<Sprite>("coin");
        manager.ProvideResourceByName<Sprite>("gold");
        manager.ProvideResourceByName<TextAsset>("texts/hello");
        Assert.Equal(["coin"], manager.BundleProvider!.ToCleanOnExitScene);

        // The event reaches the manager through the bus it was built with, and the one listed load
        // takes the count from 1 to 0.
        _bus.Notify(new ExitSceneEvent());
        Assert.Equal(0, manager.BundleProvider.OpenCount("ui_android"));
    }

    [Fact]
    public void A_bundle_whose_recorded_version_is_current_is_not_fetched_again()
    {
        string hash = LocalBundle("ui_android");
        // The stored version equals the catalog's hash, and then the files are removed. A task
        // that went on regardless would find nothing to read; no warning and no coin entry show
        // that it stops at the version.
        _preferences.SetString("ui_android", hash);
        Directory.Delete(Path.Combine(DataFolder, "Bundles"), true);

        Run(Task().DownloadBundles());
        Assert.False(_preferences.HasKey("coin"));
        Assert.Empty(_log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_bundle_name_in_the_preferences_that_is_not_an_id_is_refused()
    {
        // The value stored under an asset's name says which bundle to open. This one would lead
        // out of the bundle folder, so it has to be refused before it becomes part of a path.
        _preferences.SetString("coin", "../../elsewhere");
        using var manager = Manager();
        Assert.Null(manager.ProvideResourceByName<Sprite>("coin"));
        Assert.Contains("#AssetManager# Bundle name refused: '../../elsewhere'", _log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_repository_is_initialised_only_by_a_successful_download()
    {
        string hash = LocalBundle("ui_android");
        var repositories = new BundleRepositories(_loader);
        string address = "file://" + Path.Combine(DataFolder, "Bundles/Build/Android/ui_android");
        // Both configs point at the same folder with different hashes, so the hash alone decides
        // which download succeeds.
        var good = repositories.CreateNewBundleRepositoryWithConfig(new RepositoryConfig { bundleName = "good", url = address, hash = BundleHash.Parse(hash) })!;
        var bad = repositories.CreateNewBundleRepositoryWithConfig(new RepositoryConfig { bundleName = "bad", url = address, hash = BundleHash.Parse(new string('0', 32)) })!;
        // A second config for good, without an address or a hash, gives null. The repository made
        // first under that name is unharmed and downloads below.
        Assert.Null(repositories.CreateNewBundleRepositoryWithConfig(new RepositoryConfig { bundleName = "good" }));
        Assert.False(repositories.IsRepositoryInitializated(""));
        Assert.False(repositories.IsRepositoryInitializated("good"));

        var errors = new List<string>();
        // Creating a repository fetches nothing until this routine is run to its end. A failure
        // goes to the callback, and the list ends with one entry because only bad fails.
        Run(good.DownloadBundle(e => errors.Add(e.Message)));
        Run(bad.DownloadBundle(e => errors.Add(e.Message)));

        Assert.True(repositories.IsRepositoryInitializated("good"));
        Assert.False(repositories.IsRepositoryInitializated("bad"));
        // Here an asset is asked for by its path inside the bundle, not by the short name used as
        // a key in the preferences.
        Assert.Equal("{}", repositories.GetResourceFromBundle("good", "data/shop.prices.json"));
        Assert.Single(errors);
        Assert.StartsWith("WWW download had an error:hash mismatch", errors[0]);
    }
}
