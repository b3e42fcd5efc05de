using Microsoft.Extensions.DependencyInjection;

namespace Platform.Injection;

/// <summary>Makes new T objects with their dependencies injected from the container.</summary>
public interface IFactory<out T>
{
    T Create();
}

/// <summary>Makes new T objects from one runtime argument plus injected dependencies.</summary>
public interface IFactory<in TParam, out T>
{
    T Create(TParam param);
}

/// <summary>The default factory: constructor injection through the container.</summary>
internal sealed class InjectingFactory<T>(IServiceProvider services) : IFactory<T>
{
    public T Create() => ActivatorUtilities.CreateInstance<T>(services);
}

/// <summary>The default one-argument factory: the argument fills the matching constructor parameter.</summary>
internal sealed class InjectingFactory<TParam, T>(IServiceProvider services) : IFactory<TParam, T>
{
    public T Create(TParam param) => ActivatorUtilities.CreateInstance<T>(services, param!);
}

/// <summary>A factory from a delegate.</summary>
internal sealed class DelegateFactory<T>(Func<T> create) : IFactory<T>
{
    public T Create() => create();
}

/// <summary>A one-argument factory from a delegate.</summary>
internal sealed class DelegateFactory<TParam, T>(Func<TParam, T> create) : IFactory<TParam, T>
{
    public T Create(TParam param) => create(param);
}
