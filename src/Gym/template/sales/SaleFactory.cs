namespace Tarvolin.Template;

/// <summary>Makes the live sale of a sale record.</summary>
public sealed class SaleFactory
{
    public ISale Create(SaleDynamicModel record) => new Sale(record);
}
