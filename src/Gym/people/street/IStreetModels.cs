namespace Tarvolin.People.Street;

/// <summary>
/// Each gym's street model, as the home screen's marketing button reads the main street's level and price and the
/// office's marketing widget raises it.
/// </summary>
public interface IStreetModels
{
    /// <summary>The gym's street; null for a gym without one.</summary>
    StreetModel? GetModel(string gymId);

    /// <summary>Raises the street one level with the gym's money; false, with nothing spent, when refused.</summary>
    bool LevelUp(string gymId);
}
