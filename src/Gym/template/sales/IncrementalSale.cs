namespace Tarvolin.Template;

/// <summary>The live model of an incremental sale; every value reads its record (neutral values before it is bound).</summary>
public class IncrementalSale : IIncrementalSale
{
    public IncrementalSaleDynamicModel? Data { get; private set; }

    public string Prize => Data?.prize ?? "";
    public string Type => Data?.type ?? "";
    public int Amount => Data?.amount ?? 0;
    public int Limit => Data?.limit ?? 0;
    public string Resource => Data?.resource ?? "";
    public int BasePrice => Data?.base_price ?? 0;
    public int Multiplier => Data?.by_purchase_multiplier ?? 0;
    public int TimesPurchased => Data?.times_purchased ?? 0;
    public int EndTime => Data?.end_time ?? 0;

    public void AssociateWith(IncrementalSaleDynamicModel record) => Data = record;

    public string Id
    {
        get => Data?.id ?? "";
        set
        {
            if (Data is not null) Data.id = value;
        }
    }
}
