namespace Tarvolin.Gym.Generators;

/// <summary>A class's saved form: the places bought beyond the initial ones.</summary>
public class ClassSaveModel : GeneratorSaveModel
{
    public int exercisesBought;
}
