namespace Tarvolin.Core.Collections;

/// <summary>A collection that knows whether each element's data is partial or complete.</summary>
public interface IPartialDataCollection<T>
{
    bool IsComplete(T element);
    bool IsPartial(T element);
    void SetAsPartial(T element);
    void SetAsComplete(T element);
}
