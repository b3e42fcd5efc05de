using Tarvolin.Template.Seasons;

namespace Tarvolin.Template;

/// <summary>Makes the live ranking seasons over their definitions.</summary>
public sealed class SeasonFactory
{
    public ISeason Create(SeasonStaticModel template) => new Season(template);
}
