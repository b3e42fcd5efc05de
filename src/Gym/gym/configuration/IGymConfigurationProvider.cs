namespace Tarvolin.Gym.Configuration;

/// <summary>Where the gym simulation reads its configuration values: the bundle's record, or the defaults before one is read.</summary>
public interface IGymConfigurationProvider
{
    /// <summary>The current configuration record; never null.</summary>
    GymConfigurationStaticModel Configuration { get; }
}
