namespace Tarvolin.Gym.Configuration;

/// <summary>A configuration given once (tools and tests; the game reads the bundle's through <see cref="GymGameStaticModel"/>).</summary>
public sealed class FixedGymConfiguration : IGymConfigurationProvider
{
    public FixedGymConfiguration(GymConfigurationStaticModel? configuration = null) =>
        Configuration = configuration ?? new GymConfigurationStaticModel();

    public GymConfigurationStaticModel Configuration { get; }
}
