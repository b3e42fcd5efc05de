namespace Tarvolin.People.Street;

/// <summary>Each gym's street model, as the home screen's marketing button reads the main street's level and price.</summary>
public interface IStreetModels
{
    /// <summary>The gym's street; null for a gym without one.</summary>
    StreetModel? GetModel(string gymId);
}
