using System.Globalization;

namespace Tarvolin.Gym.Generators;

// The product steps as the menus and the level-up read them.
public partial class GeneratorModel
{
    public int ProductsCount => _staticModel.bonusAtLevel.Count;

    /// <summary>First level of a product step; -1 outside the list.</summary>
    public int GetLevelRequiredForProduct(int index) =>
        index >= 0 && index < _staticModel.bonusAtLevel.Count ? _staticModel.bonusAtLevel[index] : -1;

    public int FindProductIndexForLevel(int atLevel) => GeneratorProducts.FindProductIndexForLevel(_staticModel, atLevel);

    /// <summary>The same as <see cref="FindProductIndexForLevel"/>.</summary>
    public int FindIndexForLevel(int atLevel) => FindProductIndexForLevel(atLevel);

    public double GetBonusWithLevel(int atLevel) => GeneratorProducts.GetBonusWithLevel(_staticModel, atLevel);

    /// <summary>Start level of the next product step; -1 at the last step.</summary>
    public int LevelForNextProduct => productIndex + 1 < ProductsCount ? _staticModel.bonusAtLevel[productIndex + 1] : -1;

    /// <summary>Share of the way from the current step's start level to the next's; 1 at the last step.</summary>
    public float ProgressToNextProduct
    {
        get
        {
            if (productIndex + 1 >= ProductsCount || productIndex < 0) return 1f;
            var start = _staticModel.bonusAtLevel[productIndex];
            var next = _staticModel.bonusAtLevel[productIndex + 1];
            return next == start ? 1f : (float)(level - start) / (next - start);
        }
    }

    /// <summary>A step's multiplier, the index clamped into the list; 1 for an empty list.</summary>
    public float GetMultiplierForProduct(int index)
    {
        var parameters = _staticModel.bonusParameter;
        return parameters.Count == 0 ? 1f : parameters[Math.Clamp(index, 0, parameters.Count - 1)];
    }

    public int GetMaxCapacityForProduct(int index) => GeneratorProducts.GetMaxCapacityForProduct(_staticModel, index);

    /// <summary>The visual's name: the base name followed by the product step + 1, or 0 unbuilt.</summary>
    public string GetCurrentLevelPrefab()
    {
        var baseName = _staticModel._visualLevelPrefab.Count > 0 ? _staticModel._visualLevelPrefab[0] : _staticModel.id.ToLowerInvariant();
        return baseName + (level == 0 ? 0 : productIndex + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Rebuilds <see cref="productionMultiplier"/> from the level (a loaded generator gets it back this way).</summary>
    public void RebuildLevelBonus() => productionMultiplier = GetBonusWithLevel(level);
}
