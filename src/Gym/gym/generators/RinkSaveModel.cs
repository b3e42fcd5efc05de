namespace Tarvolin.Gym.Generators;

/// <summary>A rink's saved form: the common fields only (its trails come from its level).</summary>
public class RinkSaveModel : GeneratorSaveModel
{
}
