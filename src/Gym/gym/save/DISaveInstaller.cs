/*
 * Registers the save's services with the container; nothing is built here, since the factory
 * lambdas run when a service is first resolved. Host, the web call engine and whatever else they
 * ask for must therefore be registered by then, not before this installer runs. ISaveServerCopy
 * and ISaveSystem forward to the concrete registrations, so asking for the interface does not
 * construct a separate object.
 */
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Injection;
using Tarvolin.Gym.Models;
using Tarvolin.Server;

namespace Tarvolin.Gym.Save;

/// <summary>
/// Binds the save (file, JSON with its type binder, reader, server copy, start-up fetch) as the
/// game's <see cref="ISaveSystem"/>, the gym system's save and load steps, the progress-goal
/// adapter, and the factories of the save, game and VIP calls.
/// </summary>
public sealed class DISaveInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.BindSingle<SaveTypeBinder>();
        services.BindSingle<FullTypeJsonSystem>();
        // Without a data directory on the host, the save file goes to the system's temporary
        // folder.
        services.AddSingleton(sp => new SaveFile(sp.GetRequiredService<Host>().DataDirectory ?? Path.GetTempPath(), SaveSystem.SAVE_DATA_NAME));
        services.BindSingle<SaveWriteQueue>();
        services.BindSingle<SaveTextReader>();
        services.BindSingle<SaveRecordFactory>();
        services.BindSingle<SaveServerCopy>();
        services.AddSingleton<ISaveServerCopy>(sp => sp.GetRequiredService<SaveServerCopy>());
        // The cast gives null when the engine is of another type, so the wait must accept a
        // missing engine.
        services.AddSingleton(sp => new QuitServerCopyWait(sp.GetRequiredService<SaveServerCopy>(), sp.GetRequiredService<Host>().Scheduler,
            sp.GetRequiredService<IWebCallEngine>() as WebCallJsonEngine));
        services.BindSingle<SaveSystem>();
        services.AddSingleton<ISaveSystem>(sp => sp.GetRequiredService<SaveSystem>());
        services.BindSingle<StartupSaveFetch>();
        // Built by hand because the container, finding no registered Func, would choose the
        // parameterless constructor, and no section would be loaded or saved.
        services.AddSingleton(sp => new NeighbourSaveRecords(() => sp.GetServices<ISaveSection>()));
        services.BindSingle<GymSaveWriter>();
        services.AddSingleton<ISeasonStart, DynamicSeasonStart>();
        services.BindSingle<GymSaveLoader>();
        services.BindSingle<ProgressGoalsUtils>();
        services.BindSingle<GymProgressGoalAdapter>();
        DICoreServerInstaller.AddCall<CallSaveData.Factory>(services);
        DICoreServerInstaller.AddCall<CallLoadData.Factory>(services);
        DICoreServerInstaller.AddCall<CallClaimVideoPrize.Factory>(services);
        DICoreServerInstaller.AddCall<CallMultiplyEarnings.Factory>(services);
        DICoreServerInstaller.AddCall<CallLevelUpPremium.Factory>(services);
        DICoreServerInstaller.AddCall<CallCalculateVIPGems.Factory>(services);
        DICoreServerInstaller.AddCall<CallClaimVIPGems.Factory>(services);
    }
}
