namespace Tarvolin.Template;

/// <summary>Real seconds since the application started: the clock the ranking cache stamps arrivals with.</summary>
public interface IRealtimeSinceStartup
{
    double Seconds { get; }
}
