using Tarvolin.Template;
using Tarvolin.Core.Warehouses;

namespace Tarvolin.Template.Warehouses;

/// <summary>The live characters by id; a character resolves once the character it evolves into is registered.</summary>
public class CharacterWarehouse : DataWarehouse<Character>
{
    protected override bool ResolveReferences(Character model)
    {
        string target = model.Template.evolution_target;
        if (string.IsNullOrEmpty(target))
            return true;
        model.EvolutionTarget = Find(target);
        return model.EvolutionTarget != null;
    }
}
