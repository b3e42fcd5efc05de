namespace Tarvolin.Template;

/// <summary>
/// The server requests of the item operations, sent without waiting; each reports its reply through
/// <paramref name="done"/> after the reply's data has been filled into the game data. The server
/// connection implements it, stamping each request with the server time.
/// </summary>
public interface IItemRequests
{
    void Move(string sourceInventoryId, int sourceSlotId, string targetInventoryId, int targetSlotId, TemplateRequestDone done);

    void Swap(string inventoryId, int sourceSlotId, int targetSlotId, TemplateRequestDone done);

    void Remove(string inventoryId, string itemId, int quantity, TemplateRequestDone done);

    void ImproveItem(string itemId, TemplateRequestDone done);

    void CraftItem(string templateId, string itemId, string craftInventoryId, int quantity, TemplateRequestDone done);

    /// <summary>Publishes the sync error, on which the game restarts and reloads the player's data.</summary>
    void PublishSyncError(int errorCode);
}
