namespace Tarvolin.Template;

/// <summary>The live model of an inventory: its definition, its server record and the item categories it allows.</summary>
public class Inventory
{
    public InventoryStaticModel Definition { get; private set; } = new();

    public InventoryDynamicModel Data { get; private set; } = new();

    public IReadOnlyList<string> AllowedCategories { get; private set; } = [];

    public virtual void Init(InventoryStaticModel definition, InventoryDynamicModel record)
    {
        Definition = definition;
        Data = record;
        AllowedCategories = definition.categories.ToArray();
    }

    /// <summary>Makes an initialised inventory of a definition and a record.</summary>
    public sealed class Factory
    {
        public Inventory Create(InventoryStaticModel definition, InventoryDynamicModel record)
        {
            var inventory = new Inventory();
            inventory.Init(definition, record);
            return inventory;
        }
    }
}
