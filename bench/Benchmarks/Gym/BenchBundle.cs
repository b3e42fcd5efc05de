/*
 * Builds a GymGameStaticModel from the single JSON file in the data_bundles resource folder. Load
 * takes the checksum from the file name and passes it to UseBundleInCache with a Target that holds
 * the model. A refusal becomes an exception, so no benchmark goes on with a bundle that was not
 * accepted.
 */
using System.Security.Cryptography;
using System.Text;
using Platform.Resources;
using Tarvolin.Core.Data;
using Tarvolin.Core.Json;
using Tarvolin.Gym.Configuration;
using Tarvolin.Services.Analytics;
using Tarvolin.Template.Social;

namespace Benchmarks.Gym;

/// <summary>The built-in game-data bundle of content/, loaded the way the login loads it.</summary>
public static class BenchBundle
{
    public static GymGameStaticModel Load()
    {
        var content = new ResourceFolder(ResourceFolder.Locate());
        // Single throws when there is no JSON file or more than one, so the bundle being measured
        // is never ambiguous.
        var path = Directory.GetFiles(Path.Combine(content.Root, "data_bundles"), "*.json").Single();
        // Drops the nine characters of the prefix: gamedata-1a2b.json gives 1a2b.
        var crc = Path.GetFileNameWithoutExtension(path)["gamedata-".Length..];
        var model = new GymGameStaticModel(new JsonSystem(new ClanMemberJsonCreationConverter(new ClanMemberFactory())), new Md5Digest(),
            new GameAnalyticsProvider(new JsonLinesAnalyticsSink(Path.Combine(Path.GetTempPath(), "bench-analytics"), JsonLinesAnalyticsSink.DEFAULT_SERVICE), new AnalyticsSettings()), new MemoryTextPreferences(),
            new ResourceFolderTexts(content), new MemoryGameDataCache());
        if (!model.UseBundleInCache(new Target(model), "gamedata", crc)) throw new InvalidOperationException("The built-in bundle could not be used");
        return model;
    }

    private sealed class Target
    {
        public GymGameStaticModel gameData;

        public Target(GymGameStaticModel model) => gameData = model;
    }

    private sealed class Md5Digest : IStaticDataDigest
    {
        public string Md5(string sourceString) =>
            Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(sourceString))).ToLowerInvariant();
    }
}
