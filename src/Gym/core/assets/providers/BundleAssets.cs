using Platform.Resources;

namespace Tarvolin.Core.Assets;

/// <summary>Takes an asset of a kind out of an open bundle by its short name (file name without folder and last extension, lower case).</summary>
internal static class BundleAssets
{
    /// <summary>The short name of an asset path: "ui/icons/gold.icon.png" is "gold.icon".</summary>
    public static string ShortName(string assetName) => Bundles.TaskLoadBundles.ShortName(assetName);

    public static T? Load<T>(AssetBundle bundle, string shortName) where T : class
    {
        string? asset = bundle.AssetNames.FirstOrDefault(name => ShortName(name) == shortName);
        if (asset is null)
            return null;
        if (typeof(T) == typeof(Sprite))
            return asset.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? new Sprite(shortName, Path.Combine(bundle.Folder, asset)) as T : null;
        if (bundle.LoadText(asset) is not { } text)
            return null;
        if (typeof(T) == typeof(TextAsset))
            return new TextAsset(shortName, text) as T;
        if (typeof(T) == typeof(SpriteAtlas))
        {
            string folder = asset.Contains('/') ? asset[..asset.LastIndexOf('/')] : "";
            var sprites = AtlasText.ReadSprites(shortName, text, folder).Select(s => s with { Source = Path.Combine(bundle.Folder, s.Source!) });
            return new SpriteAtlas(shortName, sprites) as T;
        }
        return null;
    }
}
