namespace Tarvolin.Progression.Research;

/// <summary>Applies an owned premium research's effect to the game after it was bought (the progression's research controller).</summary>
public interface IPremiumResearchEffects
{
    void RefreshResearch(string researchId);
}
