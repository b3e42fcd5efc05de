
namespace Tarvolin.Template;

/// <summary>The live model of a building instance: its definition and its server record.</summary>
public class Building
{
    public BuildingStaticModel? Definition { get; private set; }

    public BuildingDynamicModel? Data { get; private set; }

    public virtual void Init(BuildingStaticModel definition, BuildingDynamicModel record)
    {
        Definition = definition;
        Data = record;
    }

    /// <summary>Makes a building of a definition and a record and runs its <see cref="Init"/>.</summary>
    public sealed class Factory
    {
        public Building Create(BuildingStaticModel definition, BuildingDynamicModel record)
        {
            var building = new Building();
            building.Init(definition, record);
            return building;
        }
    }
}
