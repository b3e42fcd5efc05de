/*
 * Wires the season sales so that one engine, made by the adapter, reads the game through a single
 * bridge. The bridge gathers definitions, purchases, valid packs, the player check and the button
 * handler, and adds the clock. GymSeasonSaleSystem sits on top, starting the engine in Init and
 * refreshing it on each tick.
 */
using Microsoft.Extensions.DependencyInjection;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Save;
using Tarvolin.Gym.Surface;
using Tarvolin.Server;
using Tarvolin.Services.Purchases;

namespace Tarvolin.Progression.SeasonSales;

/// <summary>Binds the season sales: the game's five sides of the engine, the adapter, the system, the save's section and the button's slot.</summary>
public static class SeasonSaleBindings
{
    public static void Add(IServiceCollection services)
    {
        services.AddSingleton<IGameSeasonSaleStaticDataReader>(sp => new SeasonSaleStaticDataReader(sp.GetRequiredService<GymGameStaticModel>()));
        services.AddSingleton<IGameSeasonSaleInAppStaticDataReader>(sp => new SeasonSaleInAppStaticDataReader(sp.GetRequiredService<GymGameStaticModel>()));
        // The gym model is fetched through a lambda at each check, so the checker does not hold on
        // to an early one.
        services.AddSingleton<IGameSeasonSaleParametersChecker>(sp =>
            new SeasonSaleParametersChecker(() => sp.GetRequiredService<IGymReadings>().Model, sp.GetRequiredService<GymGameDynamicModel>()));
        // The event handler and the home screen's button must meet in this same slot, which
        // replays the last sale to a button attached late.
        services.AddSingleton<SeasonSaleButtonSlot>();
        services.AddSingleton<IGameSeasonSaleEventListener>(sp => new SeasonSaleEventHandler(sp.GetRequiredService<SeasonSaleButtonSlot>()));
        // One object serves both as the bridge's purchase store and as a save section; two
        // instances would let recorded purchases miss the save.
        services.AddSingleton<SeasonSalePersistentDataController>();
        services.AddSingleton<IGameSeasonSalePersistentDataController>(sp => sp.GetRequiredService<SeasonSalePersistentDataController>());
        services.AddSingleton<ISaveSection>(sp => sp.GetRequiredService<SeasonSalePersistentDataController>());
        services.AddSingleton(sp =>
        {
            var clock = sp.GetRequiredService<ServerTimeController>();
            return new SeasonSaleEngineBridge(sp.GetRequiredService<IGameSeasonSaleStaticDataReader>(),
                sp.GetRequiredService<IGameSeasonSalePersistentDataController>(), sp.GetRequiredService<IGameSeasonSaleInAppStaticDataReader>(),
                sp.GetRequiredService<IGameSeasonSaleParametersChecker>(), sp.GetRequiredService<IGameSeasonSaleEventListener>(),
                () => clock?.GetServerTimestamp() ?? (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds());
        });
        // The purchase history lets the adapter mark one-time sales as bought before the engine
        // starts.
        services.AddSingleton(sp => new SeasonSaleCoreAdapter(sp.GetRequiredService<SeasonSaleEngineBridge>(),
            sp.GetRequiredService<IStorePurchaseHistory>(), sp.GetRequiredService<GymGameStaticModel>()));
        services.AddSingleton<GymSeasonSaleSystem>();
    }
}
