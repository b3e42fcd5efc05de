namespace Tarvolin.Core.Bundles;

/// <summary>
/// Where a bundle is fetched from: a record whose address (base or name) says "local", in any
/// letter case, is read from the data folder's "Bundles/Build/Android/" + name; any other from its <see cref="BundleModel.URL"/>.
/// </summary>
public static class BundleAddress
{
    public const string LOCAL_FOLDER = "/Bundles/Build/Android/";

    public static string For(BundleModel record, string dataFolder) =>
        record.URL.Contains("local", StringComparison.OrdinalIgnoreCase)
            ? "file:///" + dataFolder.Replace('\\', '/').TrimStart('/') + LOCAL_FOLDER + record.name
            : record.URL;
}
