namespace Tarvolin.Gym.Generators;

/// <summary>A zone's saved form: the machines bought beyond the initial ones.</summary>
public class ZoneSaveModel : GeneratorSaveModel
{
    public int exercisesBought;
}
