/*
 * Turns each item operation into one server call: the method creates its call object, stamps it
 * with the server time, copies its arguments onto it and hands it to Send. The outcome comes back
 * through the caller's done callback as a success flag plus an error code. When the factory yields
 * no call, done runs before the method returns, so a caller must have its own state ready before
 * it asks. The sync error takes another path, as an event on the message bus.
 */
using System.Globalization;
using Tarvolin.Core.Messaging;
using Tarvolin.Template;

namespace Tarvolin.Server;

/// <summary>
/// Sends the item operations' requests as the inventory and item calls, stamped with the server
/// time, and reports each reply after its data was filled in; publishes the sync error on the bus
/// front, where the restart manager listens.
/// </summary>
public sealed class ItemCallRequests : IItemRequests
{
    private readonly CallFactory _callFactory;
    private readonly ServerTimeController _serverTime;
    private readonly IMessageBusGlobalSubscriber _messageBus;

    public ItemCallRequests(CallFactory callFactory, ServerTimeController serverTime, IMessageBusGlobalSubscriber messageBus)
    {
        _callFactory = callFactory;
        _serverTime = serverTime;
        _messageBus = messageBus;
    }

    public void Move(string sourceInventoryId, int sourceSlotId, string targetInventoryId, int targetSlotId, TemplateRequestDone done)
    {
        if (_callFactory.Create<CallMove>() is not { } call)
        {
            done(false, ErrorCodes.ResultCallError);
            return;
        }
        // Taken anew for each request and in whole seconds, so two quick moves can carry the same
        // stamp.
        call.Time = _serverTime.GetServerTimestamp();
        call.SourceInventoryId = sourceInventoryId;
        // Slot ids travel as text, so slot 12 goes out as "12".
        call.SoruceSlotID = Text(sourceSlotId);
        call.TargetSlotID = Text(targetSlotId);
        call.TargetInventoryId = targetInventoryId;
        Send(call, done);
    }

    public void Swap(string inventoryId, int sourceSlotId, int targetSlotId, TemplateRequestDone done)
    {
        if (_callFactory.Create<CallSwap>() is not { } call)
        {
            done(false, ErrorCodes.ResultCallError);
            return;
        }
        call.Time = _serverTime.GetServerTimestamp();
        // A swap stays inside one inventory, so only the source id is set and both slots refer to
        // it.
        call.SourceInventoryId = inventoryId;
        call.SoruceSlotID = Text(sourceSlotId);
        call.TargetSlotID = Text(targetSlotId);
        Send(call, done);
    }

    public void Remove(string inventoryId, string itemId, int quantity, TemplateRequestDone done)
    {
        if (_callFactory.Create<CallRemove>() is not { } call)
        {
            done(false, ErrorCodes.ResultCallError);
            return;
        }
        call.Time = _serverTime.GetServerTimestamp();
        call.SourceInventoryId = inventoryId;
        call.ItemId = itemId;
        call.Quantity = quantity;
        Send(call, done);
    }

    public void ImproveItem(string itemId, TemplateRequestDone done)
    {
        if (_callFactory.Create<CallImproveItem>() is not { } call)
        {
            done(false, ErrorCodes.ResultCallError);
            return;
        }
        call.Time = _serverTime.GetServerTimestamp();
        call.DynamicItemId = itemId;
        Send(call, done);
    }

    public void CraftItem(string templateId, string itemId, string craftInventoryId, int quantity, TemplateRequestDone done)
    {
        if (_callFactory.Create<CallCraftItem>() is not { } call)
        {
            done(false, ErrorCodes.ResultCallError);
            return;
        }
        call.Time = _serverTime.GetServerTimestamp();
        // Both ids are strings, so the compiler would not notice them exchanged: the template goes
        // to the static id, the item to the dynamic one.
        call.StaticItemId = templateId;
        call.DynamicItemId = itemId;
        call.TargetInventory = craftInventoryId;
        call.Quantity = quantity;
        Send(call, done);
    }

    public void PublishSyncError(int errorCode) => _messageBus.Notify(new SyncErrorEvent(errorCode));

    /// <summary>
    /// The flag comes from which callback ran, not from the code, and a success passes on its
    /// errorCode too.
    /// </summary>
    private static void Send(CallBase call, TemplateRequestDone done) =>
        call.Call(ok => done(true, ok.errorCode), failed => done(false, failed.errorCode));

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
