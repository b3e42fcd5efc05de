using Platform.Injection;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Services.Purchases;

/// <summary>
/// Start-up step of the purchases, run at every start: loads the store's products, initialises
/// the pack purchases and sends again the orders the store charged but the server has not granted
/// yet (their grants complete on later frames); completes at once.
/// </summary>
public class TaskInitNativeInApps : Task
{
    private INativeInAppSystem? _store;
    private InAppSystem? _inAppSystem;
    private SalesSystem? _salesSystem;
    private InGameSystem? _inGameSystem;

    /// <summary>Takes its services from the scene, before Awake.</summary>
    [Inject]
    public void Load(INativeInAppSystem store, InAppSystem inAppSystem, SalesSystem salesSystem, InGameSystem inGameSystem)
    {
        _salesSystem = salesSystem;
        _inGameSystem = inGameSystem;
        _store = store;
        _inAppSystem = inAppSystem;
    }

    protected override void DoStart()
    {
        dontRunAgain = false;
        _store?.Initialize();
        _inAppSystem?.Initialize();
        _salesSystem?.Initialize();
        _inGameSystem?.Initialize();
        _inAppSystem?.RetryPendingOrders();
        Complete();
    }
}
