using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>The live model of a sale.</summary>
public class Sale : ISale
{
    public Sale(SaleDynamicModel data) => Data = data;

    public SaleDynamicModel Data { get; }

    public string InAppId => Data.inApp;

    public InAppStaticModel? InApp { get; set; }
}
