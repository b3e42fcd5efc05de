using Tarvolin.Gym.Neighbours;

namespace Tarvolin.Tutorial.Systems;

/// <summary>
/// Whether the game shows that the player is past a tutorial. A main-gym tutorial without its own evidence asks the
/// next one of a fixed chain (not the play order), so the evidence of a later tutorial completes the earlier ones too.
/// </summary>
public sealed class TutorialOutgrownRules
{
    public const string MAIN = "MAIN";
    public const string SEASON = "SEASON";
    /// <summary>The area the first build goes to: its level 1 says the build tutorial is outgrown.</summary>
    public const string FIRST_BUILT_AREA = "BENCHPRESS";

    private readonly ITutorialGameState _game;

    public TutorialOutgrownRules(ITutorialGameState game) => _game = game;

    public bool ShouldBeCompleted(ETutorial id)
    {
        ETutorial? current = id;
        // A loop over the chain; each main-gym link either answers or names the next.
        for (var guard = 0; current is { } tutorial && guard < 32; guard++)
        {
            switch (tutorial)
            {
                case ETutorial.Basic: current = ETutorial.UpgradeShop; break;
                case ETutorial.UpgradeShop:
                    if (_game.GetGeneratorLevel(MAIN, "RUNNING") >= 2) return true;
                    current = ETutorial.UpgradeLockerRoom;
                    break;
                case ETutorial.VendingMachine: current = ETutorial.BuildFirstArea; break;
                case ETutorial.UpgradeLockerRoom:
                    if (_game.MainLockerRoomLevel >= 2) return true;
                    current = ETutorial.BikeCampaign;
                    break;
                case ETutorial.BikeCampaign:
                    if (_game.BikeCampaignProgress > 0) return true;
                    current = ETutorial.MarketingCampaign;
                    break;
                case ETutorial.MarketingCampaign:
                    if (_game.MarketingCampaignProgress > 0) return true;
                    current = ETutorial.VendingMachine;
                    break;
                case ETutorial.BuildFirstArea:
                    if (_game.GetGeneratorLevel(MAIN, FIRST_BUILT_AREA) >= 1) return true;
                    current = ETutorial.Evolution;
                    break;
                case ETutorial.Evolution: current = ETutorial.FinishEvolution; break;
                case ETutorial.FinishEvolution:
                    if (_game.MainGymEvolution >= 2) return true;
                    current = ETutorial.Elite;
                    break;
                case ETutorial.Elite: return _game.EliteHiredCount > 0;
                default: return _game.CanShowSeasonGym && SeasonRule(tutorial);
            }
        }
        return false;
    }

    private bool SeasonRule(ETutorial id) => id switch
    {
        ETutorial.SeasonStart => _game.SeasonFirstAreaLevel > 1 || SeasonRule(ETutorial.UpgradeSeasonMarketing),
        ETutorial.UpgradeSeasonMarketing => _game.GetStreetLevel(SEASON) > 1 || SeasonRule(ETutorial.SeasonPrestige),
        ETutorial.SeasonPrestige => _game.SeasonPrestigeAmount > 0 || SeasonRule(ETutorial.FinishSeasonPrestige),
        ETutorial.FinishSeasonPrestige => _game.SeasonPrestigeMultiplier >= 2 * _game.SeasonMinMultiplier,
        ETutorial.SeasonStatue => _game.WasStatueActivated(_game.SeasonId),
        _ => false,
    };
}
