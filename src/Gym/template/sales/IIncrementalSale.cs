namespace Tarvolin.Template;

/// <summary>An incremental sale offered to the player, tied to its server record.</summary>
public interface IIncrementalSale
{
    IncrementalSaleDynamicModel? Data { get; }

    void AssociateWith(IncrementalSaleDynamicModel record);
}
