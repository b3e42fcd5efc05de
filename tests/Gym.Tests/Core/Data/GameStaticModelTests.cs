/*
 * Exercises how the static game model takes a JSON bundle from built-in texts, from a one-entry
 * cache or from a fresh download, and what it answers for missing ids. Tests seed the rig's
 * built-in texts or call SetAndSave, then go through Use, which wraps the rig's model in a Target
 * and hands it to UseBundleInCache. A bundle is accepted only when its MD5 digest equals the
 * expected one. xUnit builds a new instance for each test case, so the rig and its cache start
 * fresh each time.
 */
using System.Security.Cryptography;
using System.Text;
using Gym.Tests.Server.Support;
using Gym.Tests.Support;
using Platform.Diagnostics;
using Tarvolin.Core.Data;
using Tarvolin.Template.Data;
using Tarvolin.Core.Analytics;

namespace Gym.Tests.Core.Data;

[Collection(EngineLogCollection.NAME)]
public sealed class GameStaticModelTests : IDisposable
{
    /// <summary>
    /// The expected digests and built-in keys are computed from this exact text, so an edit moves
    /// them along with it. The tests also read its contents: two resources, of which only gems is
    /// premium, and a video ad limit of 7.
    /// </summary>
    private const string BUNDLE = """{"gameData":{"resources":{"gems":{"id":"gems","premium":true},"wood":{"id":"wood","premium":false}},"config":{"config":{"max_daily_video_ads":7}}}}""";
    private const string OTHER_BUNDLE = """{"gameData":{"resources":{"coins":{"id":"coins","premium":false}}}}""";

    private readonly ServerRig _rig = new();

    /// <summary>A target like the login call: its member "gameData" is the static model.</summary>
    private sealed class Target(IGameStaticModel gameData)
    {
        /// <summary>
        /// The member name has to equal the root key "gameData" of the bundle text, because filling
        /// the target by name is what reaches the model.
        /// </summary>
        public IGameStaticModel gameData = gameData;
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Gives lower-case hex over the UTF-8 bytes. The result serves both as the expected digest and
    /// as the tail of the built-in key, so its case and encoding matter in both places.
    /// </summary>
    private static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    private CoreGameStaticModel Model => _rig.StaticData;

    private bool Use(string name, string crc) => Model.UseBundleInCache(new Target(Model), name, crc);

    [Fact]
    public void A_built_in_bundle_whose_digest_matches_fills_the_model_through_the_target()
    {
        _rig.BuiltIn.Texts["data_bundles/gd-" + Md5(BUNDLE)] = BUNDLE;
        Assert.True(Use("gd", Md5(BUNDLE)));
        Assert.Equal(["gems", "wood"], Model.Resources);
        Assert.Equal(7, Model.GetConfiguration()!.max_daily_video_ads);
        Assert.Equal("gems", Model.GetPremiumResourceId());
    }

    [Fact]
    public void A_built_in_copy_with_another_digest_is_skipped_for_the_cache()
    {
        string crc = Md5(BUNDLE);
        // The key carries the digest of BUNDLE while the text is OTHER_BUNDLE, so the name matches
        // and only hashing the content can tell them apart.
        _rig.BuiltIn.Texts["data_bundles/gd-" + crc] = OTHER_BUNDLE;
        Assert.True(Model.SetAndSave(new Target(Model), "gd", crc, BUNDLE));
        // SetAndSave has already filled the model; clearing it proves that the resources seen
        // below come from the cache.
        Model.Clear();

        Assert.True(Use("gd", crc));
        Assert.Equal(["gems", "wood"], Model.Resources);
    }

    [Fact]
    public void A_matching_built_in_copy_that_cannot_be_read_yields_false_without_the_cache()
    {
        // The JSON is well formed and its digest matches, but resources is an array where the
        // model holds a map by id, so the failure comes from filling the model.
        const string broken = "{\"gameData\":{\"resources\":[1,2]}}";
        _rig.BuiltIn.Texts["data_bundles/gd-" + Md5(broken)] = broken;
        using var log = new LogCapture();
        Assert.False(Use("gd", Md5(broken)));
        Assert.Contains(log.Messages(LogLevel.Error), m => m.StartsWith("UNABLE TO DESERIALIZE GAME STATIC DATA CONTENT. FORCING RELOAD. "));
    }

    [Fact]
    public void A_cache_of_another_name_or_digest_is_ignored_silently_and_altered_content_is_reported()
    {
        string crc = Md5(BUNDLE);
        Model.SetAndSave(new Target(Model), "gd", crc, BUNDLE);
        using var log = new LogCapture();

        Assert.False(Use("other", crc));
        Assert.False(Use("gd", Md5("x")));
        Assert.Empty(log.Entries);

        // One trailing space changes the content's digest while the stored name and digest still
        // match the request, so the check gets as far as hashing the content and reports it.
        _rig.BundleCache.Entry = _rig.BundleCache.Entry! with { Content = BUNDLE + " " };
        Assert.False(Use("gd", crc));
        Assert.Contains(log.Entries, e => e.Message.StartsWith("GameData cache file wrong CRC. Local=") && e.Message.EndsWith(" Remote=" + crc + " Requesting a new file."));
    }

    [Fact]
    public void A_downloaded_bundle_is_applied_and_cached_only_when_its_digest_is_the_expected_one()
    {
        Assert.False(Model.SetAndSave(new Target(Model), "gd", Md5(BUNDLE), OTHER_BUNDLE));
        Assert.Empty(Model.Resources);
        Assert.Null(_rig.BundleCache.Entry);

        Assert.True(Model.SetAndSave(new Target(Model), "gd", Md5(BUNDLE), BUNDLE));
        Assert.Equal(new GameDataCacheEntry("gd", Md5(BUNDLE), BUNDLE), _rig.BundleCache.Entry);
    }

    [Theory]
    [InlineData("../../prefs")]
    [InlineData("a/b")]
    [InlineData("")]
    public void A_bundle_name_that_would_leave_its_folder_is_refused(string name)
    {
        // The text is placed under the very key that the name would produce, so a false result
        // comes from refusing the name and not from a missing entry.
        _rig.BuiltIn.Texts["data_bundles/" + name + "-" + Md5(BUNDLE)] = BUNDLE;
        Assert.False(Use(name, Md5(BUNDLE)));
    }

    [Fact]
    public void A_missing_id_yields_nothing_and_one_missing_static_event_with_its_type_name()
    {
        // Three lookups miss in three ways: null for the spin, null for the configuration, and an
        // empty string for the digest. Each one adds a single event, in call order.
        Assert.Null(Model.GetGachaSpin("S9"));
        Assert.Null(Model.GetConfiguration());
        Assert.Equal("", Model.GetCrc("c"));

        var errors = _rig.Analytics.Errors.Where(e => e.Name == "MISSING_STATIC").ToList();
        Assert.Equal(3, errors.Count);
        Assert.Equal("Missing static of type Spin with id S9", errors[0].Message);
        Assert.Equal("Missing static of type Configuration with id config", errors[1].Message);
        Assert.All(errors, e => Assert.Equal(ErrorEvent.ESeverity.Critical, e.Severity));
    }

    [Fact]
    public void The_configuration_is_only_the_entry_named_config_and_no_premium_resource_gives_nothing()
    {
        Model.config["other"] = new ConfigurationStaticModel();
        Assert.Null(Model.GetConfiguration());
        Assert.Null(Model.GetPremiumResourceId());
    }

    [Fact]
    public void The_local_user_id_lives_in_the_preferences()
    {
        Model.LocalUserId = "u1";
        Assert.Equal("u1", _rig.Preferences.GetString("lpid"));
    }
}
