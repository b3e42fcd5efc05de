namespace Tarvolin.Core.Warehouses;

/// <summary>
/// The registry of the live models of one kind by the string id given at registration, with the
/// models whose references are not resolved yet waiting for the next resolution pass.
/// </summary>
public interface IWarehouse<T> : IEnumerable<T> where T : class
{
    /// <summary>Adds the model under the id and makes it pending; a held id is refused with a warning.</summary>
    void Register(string id, T model);

    /// <summary>Removes the id's model; an id that is not held is a warning.</summary>
    void Unregister(string id);

    /// <summary><see cref="Register"/>, then <see cref="ResolveReferences(string)"/>.</summary>
    bool RegisterAndResolve(string id, T model);

    /// <summary>The model under the id, or null for a null or unknown id.</summary>
    T? Find(string? id);

    /// <summary>The models the filter accepts, in table order, walked lazily on each enumeration.</summary>
    IEnumerable<T> Find(Func<T, bool> filter);

    void Clear();

    /// <summary>Resolves the id's model, then runs one pass over the pending ones; true when either succeeded.</summary>
    bool ResolveReferences(string id);

    /// <summary>The warehouse's resolution step for one model; leaves the pending queue alone.</summary>
    bool ResolveReferences(T model);

    /// <summary>Resolves every model afresh; true when all did, else the result of one pass over those that failed.</summary>
    bool ResolveAllReferences();

    /// <summary>One pass over the pending models, and a second when the first left some.</summary>
    bool ResolvePending();

    /// <summary>One pass over the pending models; true when none of them failed.</summary>
    bool ResolveFailed();
}
