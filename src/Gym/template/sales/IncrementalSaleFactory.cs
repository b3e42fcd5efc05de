namespace Tarvolin.Template;

/// <summary>Makes empty incremental sales; the caller associates each with its record.</summary>
public sealed class IncrementalSaleFactory
{
    public IIncrementalSale Create() => new IncrementalSale();
}
