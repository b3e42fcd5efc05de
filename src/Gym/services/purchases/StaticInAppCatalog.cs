/*
 * Answers lookups from the static records: by id through their own methods, by store id through a
 * scan.
 */
using Tarvolin.Core.Data;

namespace Tarvolin.Services.Purchases;

/// <summary>The packs and exchanges of the loaded game-data bundle.</summary>
public sealed class StaticInAppCatalog(ICoreStaticRecords staticModel) : IInAppCatalog
{
    public InAppStaticModel? GetInApp(string id) => staticModel.GetInApp(id);

    /// <summary>
    /// Matching is case-sensitive, and the first of several matches wins.
    /// </summary>
    public InAppStaticModel? FindBySku(string sku) =>
        staticModel.InAppRecords.FirstOrDefault(pack => string.Equals(pack.sku, sku, StringComparison.Ordinal));

    public InGameStaticModel? GetInGame(string id) => staticModel.GetInGame(id);
}
