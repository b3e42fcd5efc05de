namespace Tarvolin.Core.Bundles;

/// <summary>The static data's "bundles" table, as the asset bundles read it.</summary>
public interface IBundleCatalog
{
    IReadOnlyCollection<string> Bundles { get; }

    /// <summary>The record of a bundle, or null (reported as "MISSING_STATIC") when the data lacks it.</summary>
    BundleModel? GetBundleModel(string id);
}
