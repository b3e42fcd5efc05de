namespace Tarvolin.Core.Data;

/// <summary>A model with a text id: the element of the warehouses and of the model-view-controller bases.</summary>
public interface IModel
{
    string Id { get; set; }
}
