/*
 * Reads a reward's values straight from its definition, so editing or replacing the definition
 * shows at once. Resources, items and their amounts sit in separate arrays that callers pair by
 * index.
 */
using Tarvolin.Template.Seasons;

namespace Tarvolin.Template;

/// <summary>The live model of a ranking season's reward over its definition.</summary>
public class SeasonReward : ISeasonReward
{
    public SeasonReward(SeasonRewardStaticModel template) => Template = template;

    /// <summary>A reward known only by its id.</summary>
    public SeasonReward(string id) : this(new SeasonRewardStaticModel { id = id })
    {
    }

    public SeasonRewardStaticModel Template { get; private set; }

    public void AssociateWith(SeasonRewardStaticModel template) => Template = template;

    public int Percentage => Template.percent;
    public int Position => Template.position;
    public int MinElo => Template.min_elo;
    public int MaxElo => Template.max_elo;
    public string Rank => Template.rank;
    public string GachaId => Template.gacha;

    public string Id
    {
        get => Template.id;
        set => Template.id = value;
    }

    public string GetResourceName(int index) => At(Template.resources, index, "none");
    public int GetResourceAmount(int index) => At(Template.amounts, index, 0);
    public string GetItemName(int index) => At(Template.items, index, string.Empty);
    public int GetItemAmount(int index) => At(Template.item_amounts, index, 0);

    /// <summary>
    /// Each array is checked against its own length only. With two resources and one amount, index
    /// 1 gives the second resource's name but an amount of 0; index 2 gives "none" and 0.
    /// </summary>
    private static T At<T>(T[] values, int index, T fallback) => index >= 0 && index < values.Length ? values[index] : fallback;
}
