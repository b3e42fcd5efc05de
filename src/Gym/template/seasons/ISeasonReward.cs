using Tarvolin.Template.Seasons;

namespace Tarvolin.Template;

/// <summary>A reward of the template's ranking seasons, named by an id that carries its season's prize prefix.</summary>
public interface ISeasonReward
{
    SeasonRewardStaticModel Template { get; }
    void AssociateWith(SeasonRewardStaticModel template);
    int Percentage { get; }
    int Position { get; }
    int MinElo { get; }
    int MaxElo { get; }
    string Rank { get; }
    string GetResourceName(int index);
    int GetResourceAmount(int index);
    string GetItemName(int index);
    int GetItemAmount(int index);
    string GachaId { get; }
    string Id { get; set; }
}
