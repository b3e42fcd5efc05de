namespace Tarvolin.Gym.Generators;

/// <summary>An entry desk's saved form: the common fields only.</summary>
public class EntrySaveModel : GeneratorSaveModel
{
}
