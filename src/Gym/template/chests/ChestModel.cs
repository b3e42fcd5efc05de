using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>The live model of a chest: its server record and its definition.</summary>
public class ChestModel
{
    public ChestDynamicModel? data { get; set; }

    public ChestStaticModel? template { get; set; }

    public virtual void Init(ChestDynamicModel newData, ChestStaticModel newTemplate)
    {
        data = newData;
        template = newTemplate;
    }
}
