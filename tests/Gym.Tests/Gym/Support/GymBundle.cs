using System.Security.Cryptography;
using System.Text;
using Gym.Tests.Support;
using Platform.Resources;
using Tarvolin.Core.Data;
using Tarvolin.Core.Json;
using Tarvolin.Gym.Configuration;
using Tarvolin.Template.Social;

namespace Gym.Tests.Gym.Support;

/// <summary>The built-in game-data bundle of content/, loaded the way the login loads it.</summary>
public static class GymBundle
{
    public const string BUNDLE_NAME = "gamedata";

    /// <summary>The object a bundle text is applied to: its "gameData" member is the static model.</summary>
    public sealed class Target
    {
        public GymGameStaticModel gameData;

        public Target(GymGameStaticModel model) => gameData = model;
    }

    public static ResourceFolder Content => new(ResourceFolder.Locate());

    /// <summary>The one bundle file: its name's digest and its text.</summary>
    public static (string Crc, string Text) File()
    {
        var path = Directory.GetFiles(Path.Combine(Content.Root, "data_bundles"), "*.json").Single();
        var name = Path.GetFileNameWithoutExtension(path);
        return (name[(BUNDLE_NAME.Length + 1)..], System.IO.File.ReadAllText(path));
    }

    public static GymGameStaticModel NewModel(IBuiltInTexts? texts = null) =>
        new(new JsonSystem(new ClanMemberJsonCreationConverter(new ClanMemberFactory())), new Md5Digest(), new RecordingAnalytics(),
            new MemoryTextPreferences(), texts ?? new ResourceFolderTexts(Content), new MemoryGameDataCache());

    /// <summary>A static model filled from the built-in bundle (through the built-in copy, checked by its digest).</summary>
    public static GymGameStaticModel Load()
    {
        var model = NewModel();
        if (!model.UseBundleInCache(new Target(model), BUNDLE_NAME, File().Crc))
            throw new InvalidOperationException("The built-in bundle could not be used");
        return model;
    }

    public static string Md5(string text) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(text))).ToLowerInvariant();

    private sealed class Md5Digest : IStaticDataDigest
    {
        public string Md5(string sourceString) => GymBundle.Md5(sourceString);
    }
}
