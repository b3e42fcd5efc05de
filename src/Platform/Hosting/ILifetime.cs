namespace Platform.Hosting;

/// <summary>
/// An owner whose end cancels work done on its behalf: routines stop and posted callbacks
/// (HTTP replies, for example) are dropped once <see cref="IsAlive"/> turns false.
/// Components implement it: they are alive until destroyed.
/// </summary>
public interface ILifetime
{
    bool IsAlive { get; }
}
