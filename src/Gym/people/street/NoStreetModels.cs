namespace Tarvolin.People.Street;

/// <summary>A scene without streets: no gym has one.</summary>
public sealed class NoStreetModels : IStreetModels
{
    public StreetModel? GetModel(string gymId) => null;

    public bool LevelUp(string gymId) => false;
}
