using System.Globalization;
using Platform.Tweens;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Utilities;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Shell.Previews;

namespace Tarvolin.UI.Widgets.Upgraders;

/// <summary>
/// Levels an area up: shows its level, the multiplier of its product, the next product's multiplier and
/// the level it starts at, and the progress towards it. Zones and classes share it; a class rewrites its
/// multiplier lines only when the product changed.
/// </summary>
public sealed class LevelUpgraderWidget : UpgraderWidget
{
    public const string PRODUCT_DISCOVERED_SOUND = "product_discovered";
    /// <summary>"next x{0} at {1}": the next product's multiplier and the level it starts at.</summary>
    public const string NEXT_PRODUCT_KEY = "UI_UPGRADER_NEXT_PRODUCT";

    private readonly Func<RendererController?>? _preview;
    private AreaModel? _area;
    private string _levelFormat = "{0}";

    /// <param name="preview">The menus' 3D preview, where the widget shows the area's current look (none in a menu without one).</param>
    public LevelUpgraderWidget(UiContext ui, IGymAreaActions gymSystem, UpgraderCard card, Func<RendererController?>? preview = null) : base(ui, gymSystem, card)
    {
        _preview = preview;
    }

    public AreaModel? Area => _area;

    /// <summary>Binds the area and the menu's callback, then refreshes.</summary>
    public void Associate(AreaModel area, Action? onValueGeneratedChanged)
    {
        _area = area;
        _onValueGeneratedChanged = onValueGeneratedChanged;
        _levelFormat = Text("UI_LEVEL_X", "UI");
        Refresh(levelChanged: true);
        RenderPreview(area);
    }

    // A zone shows its machine, any other area its room or track, at the product reached (counted from 1).
    private void RenderPreview(AreaModel area)
    {
        if (_preview?.Invoke() is not { } preview) return;
        if (area.IsZone) preview.RenderExercise(area.id, area.productIndex + 1);
        else preview.RenderClass(area.id, area.productIndex + 1, area is RinkModel ? AreaPreviewKind.Rink : AreaPreviewKind.Class);
    }

    public override void RefreshInfo() => Refresh(levelChanged: true);

    public override void Tick() => Refresh(levelChanged: _area is not { IsClass: true });

    private void Refresh(bool levelChanged)
    {
        if (_area is not { } area) return;
        _card.Value.Text = _levelFormat.Replace("{0}", area.level.ToString("N0", CultureInfo.InvariantCulture), StringComparison.Ordinal);
        if (levelChanged) _card.Detail.Text = ProductLine(area);
        _card.Bar.FillAmount = area.ProgressToNextProduct;
        if (area.level >= area.MaxLevel)
        {
            _card.Price.ShowAsMaxReached();
            return;
        }
        _card.Price.ShowAsNormal();
        _card.Price.SetRequiredPrice(area.GetLevelUpPrice(), area.gymId);
    }

    // "x2 · next x4 at level 25", or the multiplier alone at the last product.
    private string ProductLine(AreaModel area)
    {
        var current = "x" + Whole(area.GetMultiplierForProduct(area.productIndex));
        if (area.ProductsCount == area.productIndex + 1) return current;
        var next = Whole(area.GetMultiplierForProduct(area.productIndex + 1));
        var at = Format("UI_LEVEL_X", "UI", area.GetLevelRequiredForProduct(area.productIndex + 1).ToString("N0", CultureInfo.InvariantCulture));
        return current + "   " + Text(NEXT_PRODUCT_KEY, "UI").Replace("{0}", next, StringComparison.Ordinal).Replace("{1}", at, StringComparison.Ordinal);
    }

    private static string Whole(float multiplier) => ((long)multiplier).ToString("N0", CultureInfo.InvariantCulture);

    public override void OnImproveButtonClicked()
    {
        if (_area is not { } area || area.level >= area.MaxLevel)
        {
            Refresh(levelChanged: false);
            return;
        }
        var newProduct = _gymSystem.LevelUpGeneratorOnGym(area.id, area.gymId, true);
        if (area.IsZone) _card.LevelUpParticles.Play();
        if (newProduct && area.IsZone) _ui.PlaySound(PRODUCT_DISCOVERED_SOUND);
        if (newProduct) RenderPreview(area);
        if (newProduct) _card.NewProductParticles.Play();
        Refresh(levelChanged: true);
        // A class's bar sparkles at each step, a zone's circle does not.
        if (!area.IsZone) _card.PlayBarParticles();
    }

    /// <summary>The end of a hold redraws the area in the world once, then tells the menu.</summary>
    public override void OnImproveButtonReleased()
    {
        if (_area is null) return;
        _gymSystem.RefreshGeneratorVisualOnGym(_area.id, _area.gymId);
        _onValueGeneratedChanged?.Invoke();
    }

    public override Sequence Animate()
    {
        if (_area is not { } area) return _ui.Tweens.Sequence();
        return FillFromZero(area.ProgressToNextProduct).Join(_ui.Tweens.DOAnimateTextNumber(_card.Value, area.level, 0.2f, _levelFormat));
    }
}
