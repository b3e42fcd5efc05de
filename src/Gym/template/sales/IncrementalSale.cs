namespace Tarvolin.Template;

/// <summary>The live model of an incremental sale.</summary>
public class IncrementalSale : IIncrementalSale
{
    public IncrementalSaleDynamicModel? Data { get; private set; }

    public void AssociateWith(IncrementalSaleDynamicModel record) => Data = record;
}
