/*
 * Rebuilds the live models from the player's records and the static definitions in one synchronous
 * call to Fill. Each kind has its own step, which reads the ids, looks up the data behind them,
 * makes the models, registers them and then lets the warehouse resolve references. Buildings,
 * items, inventories, characters and chests need both a record and a definition, players and
 * incremental sales only a record, and arenas only a definition. The steps share nothing but the
 * warehouses, so what a later step can refer to depends on the order in Fill.
 */
using Tarvolin.Core.Data;
using Tarvolin.Template;
using Tarvolin.Core.Warehouses;

namespace Tarvolin.Template.Warehouses;

/// <summary>
/// One filling of the warehouses from the game data, in the order the models refer to each other.
/// Every warehouse it fills is emptied first, so a second filling (after a restart) holds only the
/// models of the data as it is now, never the earlier ones beside refused duplicates.
/// </summary>
internal sealed class WarehouseFilling
{
    private readonly ITemplateDynamicModel _dynamicData;
    private readonly ITemplateStaticModel _staticData;
    private readonly WarehouseSet _warehouses;
    private readonly TemplateFactories _factories;

    public WarehouseFilling(ITemplateDynamicModel dynamicData, ITemplateStaticModel staticData, WarehouseSet warehouses, TemplateFactories factories)
    {
        _dynamicData = dynamicData;
        _staticData = staticData;
        _warehouses = warehouses;
        _factories = factories;
    }

    /// <summary>
    /// The clears come before the first registration, so no model made here can be resolved against
    /// an old building, item or inventory. Characters are emptied at the start of their own step
    /// instead. When adding a warehouse, clear it too and place its step after the kinds its models
    /// refer to.
    /// </summary>
    public void Fill()
    {
        _warehouses.Buildings.Clear();
        _warehouses.Inventories.Clear();
        _warehouses.Items.Clear();
        _warehouses.Players.Clear();
        _warehouses.Arenas.Clear();
        _warehouses.IncrementalSales.Clear();
        _warehouses.Chests.Clear();
        FillBuildings();
        FillItems();
        FillInventories();
        FillCharacters();
        FillPlayers();
        FillArenas();
        FillIncrementalSales();
        FillChests();
    }

    /// <summary>
    /// Create and Init both receive the same definition and record, and the building is registered
    /// only after Init has run.
    /// </summary>
    private void FillBuildings() => FillByDefinition(_dynamicData.Buildings, _dynamicData.GetBuilding, record => record.templateId, _staticData.GetBuilding,
        (definition, record) =>
        {
            Building building = _factories.Buildings.Create(definition, record);
            building.Init(definition, record);
            return building;
        }, _warehouses.Buildings);

    private void FillItems() => FillByDefinition(_dynamicData.Items, _dynamicData.GetItem, record => record.templateId, _staticData.GetItem,
        (definition, record) =>
        {
            Item item = _factories.Items.Create(definition, record);
            item.Init(definition, record);
            return item;
        }, _warehouses.Items);

    /// <summary>
    /// The factory's Create is passed as it is: unlike buildings and items, an inventory gets no
    /// Init call here.
    /// </summary>
    private void FillInventories() => FillByDefinition(_dynamicData.Inventories, _dynamicData.GetInventory, record => record.templateId, _staticData.GetInventory,
        _factories.Inventories.Create, _warehouses.Inventories);

    /// <summary>Makes and registers one model per record whose definition exists, under the record's table id; then one pending pass.</summary>
    private static void FillByDefinition<TRecord, TDefinition, TModel>(IReadOnlyCollection<string> ids, Func<string, TRecord?> readRecord,
        Func<TRecord, string> templateId, Func<string, TDefinition?> readDefinition, Func<TDefinition, TRecord, TModel> make, DataWarehouse<TModel> warehouse)
        where TRecord : class where TDefinition : class where TModel : class
    {
        // The ids are copied first, so a change to the collection while models are being made
        // cannot break the loop.
        foreach (string id in ids.ToArray())
        {
            // The record is found by its own id, the definition by the template id inside the
            // record. A record "b7" with template id "hall" is built from definition "hall" but
            // registered as "b7", so several records can share one definition. If either lookup
            // gives null, the id is skipped.
            if (readRecord(id) is { } record && readDefinition(templateId(record)) is { } definition)
                warehouse.Register(id, make(definition, record));
        }
        // Runs after the loop, when the whole batch is registered, so models of one kind may refer
        // to each other whatever the order of their ids.
        warehouse.ResolvePending();
    }

    private void FillCharacters()
    {
        _warehouses.Characters.Clear();
        foreach (string id in _dynamicData.Characters.ToArray())
            RegisterCharacter(_dynamicData.GetCharacter(id));
        // The main character has its own getter and is registered after the listed ones. If the
        // list holds it as well, the same id reaches Register twice, and the listed one is there
        // first.
        RegisterCharacter(_dynamicData.GetMainCharacter());
        _warehouses.Characters.ResolvePending();
    }

    /// <summary>
    /// Serves both the listed characters and the main one. The checks run left to right, so the
    /// definition is looked up only with a non-empty template id.
    /// </summary>
    private void RegisterCharacter(CharacterDynamicModel? record)
    {
        // The default main character made before any reply names no definition: there is nothing to build.
        if (record is null || string.IsNullOrEmpty(record.templateId) || _staticData.GetCharacter(record.templateId) is not { } definition)
            return;
        // The key is the record's own id, since the main character comes without an id from the
        // list.
        _warehouses.Characters.Register(record.id, _factories.Characters.Create(definition, record));
    }

    /// <summary>
    /// A player is built from its record alone, with no definition lookup, and comes after the
    /// characters it may refer to.
    /// </summary>
    private void FillPlayers()
    {
        foreach (string id in _dynamicData.Players.ToArray())
        {
            if (_dynamicData.GetPlayer(id) is not { } record)
                continue;
            var player = new Player();
            player.Init(record);
            _warehouses.Players.Register(id, player);
        }
        _warehouses.Players.ResolvePending();
    }

    /// <summary>
    /// Arenas have no player record: the ids and the definitions both come from the static data.
    /// </summary>
    private void FillArenas()
    {
        foreach (string id in _staticData.Arenas.ToArray())
        {
            if (_staticData.GetArena(id) is { } definition)
                _warehouses.Arenas.Register(id, new Arena(definition));
        }
        _warehouses.Arenas.ResolveAllReferences();
    }

    private void FillIncrementalSales()
    {
        foreach (string id in _dynamicData.IncrementalSales.ToArray())
        {
            if (_dynamicData.GetIncrementalSale(id) is not { } record)
                continue;
            IIncrementalSale sale = _factories.IncrementalSales.Create();
            // The factory's Create takes no record, so the sale must be tied to its record before
            // it is registered.
            sale.AssociateWith(record);
            _warehouses.IncrementalSales.Register(id, sale);
        }
        _warehouses.IncrementalSales.ResolvePending();
    }

    /// <summary>
    /// Both chest sources go into one warehouse and share its ids; references are resolved once,
    /// after the second list.
    /// </summary>
    private void FillChests()
    {
        FillChests(_dynamicData.PlayerChests, _dynamicData.GetPlayerChest);
        FillChests(_dynamicData.FreeChests, _dynamicData.GetFreeChest);
        _warehouses.Chests.ResolvePending();
    }

    private void FillChests(IReadOnlyCollection<string> ids, Func<string, ChestDynamicModel?> read)
    {
        foreach (string id in ids.ToArray())
        {
            if (read(id) is not { } record || _staticData.GetChest(record.templateId) is not { } definition)
                continue;
            ChestModel chest = _factories.Chests.Create();
            chest.Init(record, definition);
            // Registered under the record's id, not the id from the list that was used to read it.
            _warehouses.Chests.Register(record.id, chest);
        }
    }
}
