namespace Tarvolin.Server;

/// <summary>
/// How requests are made: <see cref="Create{T}"/> returns a new call of class T from the creator
/// registered for T, or nothing (with an error log) when none is.
/// </summary>
public sealed class CallFactory
{
    private readonly Dictionary<Type, ICallCreator> _factories = new();

    public T? Create<T>() where T : CallBase
    {
        if (_factories.TryGetValue(typeof(T), out var creator))
            return creator.CreateCall() as T;
        Debug.LogError("CallFactory::Create doesn't contains definition for " + typeof(T).FullName);
        return null;
    }

    /// <summary>Stores the creator of a call class, replacing an earlier one (logged unless <paramref name="ignoreOverwrite"/>).</summary>
    public void Add(Type t, ICallCreator f, bool ignoreOverwrite)
    {
        if (_factories.ContainsKey(t) && !ignoreOverwrite)
            Debug.LogError("Overwriting call: CallFactory already contains " + t.Name + " registered call type.");
        _factories[t] = f;
    }

    public bool Has(Type t) => _factories.ContainsKey(t);
}
