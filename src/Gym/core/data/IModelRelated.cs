namespace Tarvolin.Core.Data;

/// <summary>Something tied to one model.</summary>
public interface IModelRelated
{
    IModel? BaseModel { get; set; }
}
