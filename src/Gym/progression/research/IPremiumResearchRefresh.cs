namespace Tarvolin.Progression.Research;

/// <summary>Applies every owned premium research again (after a purchase that brought one).</summary>
public interface IPremiumResearchRefresh
{
    void RefreshAll();
}
