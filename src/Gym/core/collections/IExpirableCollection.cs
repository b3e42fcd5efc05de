namespace Tarvolin.Core.Collections;

/// <summary>A collection that knows when each element was last refreshed and when it expires.</summary>
public interface IExpirableCollection<T>
{
    bool IsExpired(T element);
    float LastUpdateTime(T element);
    void SetAsUpdated(T element);
    int CalculateTimeToExpire(T element);
}
