using Microsoft.Extensions.DependencyInjection;

namespace Tarvolin.Server;

/// <summary>
/// The call factories the server installer binds beside the login's: the user and incremental-sales
/// calls and the template engines' chat, spin, chest, inbox and quest calls. The friends, building
/// and character calls are bound by their features' installers; the inventory and item calls by none.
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
        DICoreServerInstaller.AddCall<CallInBoxClaim.Factory>(services);
        DICoreServerInstaller.AddCall<CallInBoxDelete.Factory>(services);
        DICoreServerInstaller.AddCall<CallQuestsRefresh.Factory>(services);
        DICoreServerInstaller.AddCall<CallQuestsClaim.Factory>(services);
        DICoreServerInstaller.AddCall<CallProgressGoalReached.Factory>(services);
        DICoreServerInstaller.AddCall<CallAdViewed.Factory>(services);
        DICoreServerInstaller.AddCall<CallNoAdsConverted.Factory>(services);
        DICoreServerInstaller.AddCall<CallAdvertisingTrackingRequest.Factory>(services);
    }
}
