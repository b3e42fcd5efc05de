namespace Tarvolin.Engines.Gacha;

/// <summary>A named list of possible prizes; a row that names the category draws one of them.</summary>
public class Category
{
    public List<PrizeCategory> prizes = new();

    /// <summary>A prize at a random index; null for a category without prizes.</summary>
    public virtual PrizeCategory? GetRandomPrize(IGachaRandom random) =>
        prizes.Count == 0 ? null : prizes[random.Next(prizes.Count)];

    /// <summary>Keeps, in their order, only the prizes whose payload differs from the given one.</summary>
    public virtual void RemoveJsonFromPrizes(string json) => prizes.RemoveAll(prize => prize.json == json);
}
