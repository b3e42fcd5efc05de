namespace BuildingRules;

/// <summary>The time the building client runs the engine at: whole seconds since 1970 UTC on the server clock.</summary>
public interface IBuildingsClock
{
    int Now { get; }
}
