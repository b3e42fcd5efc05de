using Tarvolin.Core.Data;

namespace Tarvolin.Template;

/// <summary>The live model of a chest: its server record and its definition.</summary>
public class ChestModel
{
    public ChestDynamicModel? Data { get; private set; }

    public ChestStaticModel? Definition { get; private set; }

    public virtual void Init(ChestDynamicModel record, ChestStaticModel definition)
    {
        Data = record;
        Definition = definition;
    }
}
