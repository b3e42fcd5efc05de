namespace Tarvolin.Gym.Generators;

/// <summary>A generator's saved form; kinds that save more use subclasses.</summary>
public class GeneratorSaveModel
{
    public string templateId = "";
    public int level;
    public int timeReductionLevel;
    public int productIndex;
}
