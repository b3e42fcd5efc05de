using Platform.Resources;

namespace Tarvolin.Core.Assets;

/// <summary>An open bundle of the bundle provider and how many of its loads are not released yet.</summary>
public sealed class BundleData
{
    public BundleData(AssetBundle bundle) => this.bundle = bundle;

    public AssetBundle bundle;
    public int assetsCount;
}
