using System.Collections;
using Tarvolin.Core.Util;

namespace Tarvolin.Core.Collections;

/// <summary>
/// An ordered list without duplicates that keeps, per element, whether its data is partial and
/// when it was last refreshed; a cache of server records. Nothing expires by itself: expiry is a
/// question asked of an element. Meant for small caches (lookups scan the list).
/// </summary>
public class ExpirablePartialUniqueList<T> : IList<T>, IExpirableCollection<T>, IPartialDataCollection<T> where T : notnull
{
    private sealed class InfoNode
    {
        public bool isPartial;
        public int lastUpdateTime;
    }

    private readonly List<T> _list = new();
    private readonly Dictionary<T, InfoNode> _info = new();
    private readonly ITimeProvider _timeProvider;
    private readonly int _expirationDuration;

    public ExpirablePartialUniqueList(ITimeProvider timeProvider, int expirationDuration)
    {
        _timeProvider = timeProvider;
        _expirationDuration = expirationDuration;
    }

    /// <summary>
    /// Reading is the list's. Writing replaces the element and keeps the records in step: the new
    /// element gets a fresh partial record and the old one loses its own; an element held at
    /// another index is refused as a duplicate.
    /// </summary>
    public T this[int index]
    {
        get => _list[index];
        set
        {
            var old = _list[index];
            if (EqualityComparer<T>.Default.Equals(old, value)) return;
            if (Contains(value)) throw Duplicate(value);
            _list[index] = value;
            _info.Remove(old);
            _info[value] = NewRecord();
        }
    }

    public int Count => _list.Count;

    public bool IsReadOnly => false;

    public void Add(T item)
    {
        if (Contains(item)) throw Duplicate(item);
        _list.Add(item);
        _info[item] = NewRecord();
    }

    public void Insert(int index, T item)
    {
        if (Contains(item)) throw Duplicate(item);
        _list.Insert(index, item);
        _info[item] = NewRecord();
    }

    public bool Remove(T item)
    {
        if (!_list.Remove(item)) return false;
        _info.Remove(item);
        return true;
    }

    public void RemoveAt(int index)
    {
        var item = _list[index];
        _list.RemoveAt(index);
        _info.Remove(item);
    }

    public void Clear()
    {
        _list.Clear();
        _info.Clear();
    }

    public bool Contains(T item) => _list.Contains(item);

    public int IndexOf(T item) => _list.IndexOf(item);

    public void CopyTo(T[] array, int arrayIndex) => _list.CopyTo(array, arrayIndex);

    public IEnumerator<T> GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Seconds left before the element expires; negative once it has.</summary>
    public int CalculateTimeToExpire(T element) => Record(element).lastUpdateTime + _expirationDuration - _timeProvider.Time;

    public bool IsExpired(T element) => CalculateTimeToExpire(element) <= 0;

    public float LastUpdateTime(T element) => Record(element).lastUpdateTime;

    public void SetAsUpdated(T element) => Record(element).lastUpdateTime = _timeProvider.Time;

    public bool IsComplete(T element) => !Record(element).isPartial;

    public bool IsPartial(T element) => !IsComplete(element);

    public void SetAsPartial(T element) => Record(element).isPartial = true;

    public void SetAsComplete(T element) => Record(element).isPartial = false;

    private InfoNode NewRecord() => new() { isPartial = true, lastUpdateTime = _timeProvider.Time };

    private InfoNode Record(T element)
    {
        if (element is null || !Contains(element)) throw new ItemNotFoundException("Element " + element + " is not present in collection.");
        return _info[element];
    }

    private static DuplicateItemException Duplicate(T item) => new("Element " + item + " is already present in list.");
}
