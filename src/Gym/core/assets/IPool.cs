namespace Tarvolin.Core.Assets;

/// <summary>Hands out pooled objects and takes them back.</summary>
public interface IPool<T>
{
    T? Spawn();
    void Despawn(T pooled);
}
