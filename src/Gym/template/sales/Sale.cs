/*
 * Presents a sale record through ISale, reading it at each access, and takes price and warehouse
 * answers from the separately linked pack.
 */
using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>The live model of a sale over its server record.</summary>
public class Sale : ISale
{
    public Sale(SaleDynamicModel data) => Data = data;

    public SaleDynamicModel Data { get; private set; }
    public string InAppId => Data.inApp;
    public InAppStaticModel? InApp { get; set; }
    public int StartTime => Data.start_time;
    public int EndTime => Data.end_time;
    public int Price => InApp?.pseudoprice ?? 0;

    /// <summary>
    /// Swaps only the record: InApp keeps its old pack, even if the new record's inApp differs,
    /// until it is set again.
    /// </summary>
    public void AssociateWith(SaleDynamicModel data) => Data = data;

    public bool IsWarehouseFilled(string resourceName) => InApp?.IsWarehouseFilled(resourceName) ?? false;

    public string Id
    {
        get => Data.id;
        set => Data.id = value;
    }
}
