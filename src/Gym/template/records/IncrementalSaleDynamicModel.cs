/*
 * Carries one incremental sale's values as plain fields; IncrementalSale reads them through its
 * properties at each access and writes back only the id.
 */
using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>One incremental sale offered to the player.</summary>
public class IncrementalSaleDynamicModel : ServerRecord
{
    public string id = "";
    public string templateId = "";
    public string prize = "";
    public string type = "";
    public int amount;
    public int limit;
    public string resource = "";
    public int base_price;
    public int by_purchase_multiplier;
    public int times_purchased;
    public int end_time;
}
