using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>A sale offered to the player and the in-app pack it sells, linked by the sales warehouse.</summary>
public interface ISale
{
    SaleDynamicModel Data { get; }

    /// <summary>The id of the in-app pack; empty when the sale names none.</summary>
    string InAppId { get; }

    InAppStaticModel? InApp { get; set; }
    int StartTime { get; }
    int EndTime { get; }

    /// <summary>The pack's shown price; 0 while no pack is linked.</summary>
    int Price { get; }

    void AssociateWith(SaleDynamicModel data);
    bool IsWarehouseFilled(string resourceName);
    string Id { get; set; }
}
