namespace Tarvolin.Template;

/// <summary>What the start-up filling asks of the sales service.</summary>
public interface ISalesSystem
{
    /// <summary>Rebuilds the sales warehouse from the held sale records and resolves their in-app packs.</summary>
    void RefreshWarehouses();
}
