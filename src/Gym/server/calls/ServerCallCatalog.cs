using Microsoft.Extensions.DependencyInjection;
using Tarvolin.Server.CombatLog;
using Tarvolin.Template;
using Tarvolin.Template.Social;

namespace Tarvolin.Server;

/// <summary>
/// The call factories the server installer binds beside the login's: the user and incremental-sales
/// calls, the combat log's refresh and the template engines' chat, spin, chest, inbox, quest, inventory and item calls,
/// with the requests the template's item and chest services send through. The friends, building
/// and character calls are bound by their features' installers.
/// </summary>
public static class ServerCallCatalog
{
    public static void AddTo(IServiceCollection services)
    {
        DICoreServerInstaller.AddCall<CallEcho.Factory>(services);
        DICoreServerInstaller.AddCall<CallRefreshRanking.Factory>(services);
        DICoreServerInstaller.AddCall<CallUserUpdateToken.Factory>(services);
        DICoreServerInstaller.AddCall<CallCheckLink.Factory>(services);
        DICoreServerInstaller.AddCall<CallUpdateLink.Factory>(services);
        DICoreServerInstaller.AddCall<CallProgressSet.Factory>(services);
        DICoreServerInstaller.AddCall<CallPurchaseIncrementalSale.Factory>(services);
        DICoreServerInstaller.AddCall<CallRefreshIncrementalSales.Factory>(services);
        DICoreServerInstaller.AddCall<CallAddMessage.Factory>(services);
        DICoreServerInstaller.AddCall<CallGetHistory.Factory>(services);
        DICoreServerInstaller.AddCall<CallSpinLaunch.Factory>(services);
        DICoreServerInstaller.AddCall<CallStartOpen.Factory>(services);
        DICoreServerInstaller.AddCall<CallOpenInstantly.Factory>(services);
        DICoreServerInstaller.AddCall<CallFinishOpen.Factory>(services);
        DICoreServerInstaller.AddCall<CallFinishOpenFree.Factory>(services);
        DICoreServerInstaller.AddCall<CallFinishOpenInstantly.Factory>(services);
        DICoreServerInstaller.AddCall<CallInBoxRefresh.Factory>(services);
        DICoreServerInstaller.AddCall<CallMove.Factory>(services);
        DICoreServerInstaller.AddCall<CallSwap.Factory>(services);
        DICoreServerInstaller.AddCall<CallRemove.Factory>(services);
        DICoreServerInstaller.AddCall<CallImproveItem.Factory>(services);
        DICoreServerInstaller.AddCall<CallCraftItem.Factory>(services);
        // What the template's item and chest services send through and read.
        services.AddSingleton<IItemRequests, ItemCallRequests>();
        services.AddSingleton<IChestRequests, ChestCallRequests>();
        services.AddSingleton<IUserResources, UserControllerResources>();
        DICoreServerInstaller.AddCall<CallInBoxClaim.Factory>(services);
        DICoreServerInstaller.AddCall<CallInBoxDelete.Factory>(services);
        DICoreServerInstaller.AddCall<CallQuestsRefresh.Factory>(services);
        DICoreServerInstaller.AddCall<CallQuestsClaim.Factory>(services);
        DICoreServerInstaller.AddCall<CallProgressGoalReached.Factory>(services);
        DICoreServerInstaller.AddCall<CallAdViewed.Factory>(services);
        DICoreServerInstaller.AddCall<CallNoAdsConverted.Factory>(services);
        DICoreServerInstaller.AddCall<CallAdvertisingTrackingRequest.Factory>(services);
        DICoreServerInstaller.AddCall<CallRefreshCombatLog.Factory>(services);
        services.AddSingleton<ICombatLogRefresh, CombatLogCallRefresh>();
    }
}
