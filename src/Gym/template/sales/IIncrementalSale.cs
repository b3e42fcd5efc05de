namespace Tarvolin.Template;

/// <summary>An incremental sale offered to the player, tied to its server record: its price grows with each purchase.</summary>
public interface IIncrementalSale
{
    IncrementalSaleDynamicModel? Data { get; }
    string Prize { get; }
    string Type { get; }
    int Amount { get; }
    int Limit { get; }
    string Resource { get; }
    int BasePrice { get; }
    int Multiplier { get; }
    int TimesPurchased { get; }
    int EndTime { get; }
    void AssociateWith(IncrementalSaleDynamicModel record);
    string Id { get; set; }
}
