namespace Tarvolin.Template;

/// <summary>
/// The one thing the warehouse filling asks of the purchases' sales service: to rebuild its own list
/// of sales after the warehouses were filled. The service lives above the template, so it is reached
/// through this contract.
/// </summary>
public interface ISalesWarehouseRefresh
{
    void RefreshWarehouses();
}
