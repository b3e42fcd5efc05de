namespace Tarvolin.Progression.Competitions;

/// <summary>The gem effects of a claim: the burst and the gems flying into a counter that already holds them.</summary>
public interface ICompetitionClaimEffects
{
    void AnimateGems(int amount);
}
