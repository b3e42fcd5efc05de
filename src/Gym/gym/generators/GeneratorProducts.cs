namespace Tarvolin.Gym.Generators;

/// <summary>
/// A generator's product steps: the levels at which its product (and its production bonus)
/// changes. Reads the static lists only; the generator model holds the current step.
/// </summary>
public static class GeneratorProducts
{
    /// <summary>The product of the step multipliers whose start level is reached, stopping at the first above it.</summary>
    public static double GetBonusWithLevel(GeneratorStaticModel model, int level)
    {
        var bonus = 1d;
        for (var i = 0; i < model.bonusAtLevel.Count && model.bonusAtLevel[i] <= level; i++)
            bonus *= i < model.bonusParameter.Count ? model.bonusParameter[i] : 1f;
        return bonus;
    }

    /// <summary>The last step whose start level is reached; 0 when none is.</summary>
    public static int FindProductIndexForLevel(GeneratorStaticModel model, int level)
    {
        var index = 0;
        for (var i = 0; i < model.bonusAtLevel.Count; i++)
        {
            if (model.bonusAtLevel[i] <= level) index = i;
        }
        return index;
    }

    /// <summary>The number of spots open at the start of a product step.</summary>
    public static int GetMaxCapacityForProduct(GeneratorStaticModel model, int productIndex)
    {
        if (productIndex < 0 || productIndex >= model.bonusAtLevel.Count) return 0;
        var startLevel = model.bonusAtLevel[productIndex];
        var count = 0;
        while (count < model.spotsByLevel.Count && model.spotsByLevel[count] <= startLevel) count++;
        return count;
    }
}
