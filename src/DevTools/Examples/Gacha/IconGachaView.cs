/*
 * Shows a resource prize as a picture with a number below it. The constructor builds both child
 * elements up front, and the base class's Setup then stores the prize and calls SetupJson,
 * SetupValue and SetupHighlitght in that order. These overrides read the prize from model and fall
 * back to defaults when it is null.
 */
using System.Globalization;
using System.Numerics;
using Platform.Diagnostics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.Core.Assets;

namespace Tarvolin.DevTools.Examples.Gacha;

/// <summary>A resource prize: its icon (the asset "json" + "Icon"), its amount, tinted when highlighted.</summary>
public sealed class IconGachaView : GachaPrizeView
{
    private readonly IAssetProvider? _assets;

    public IconGachaView(UiElement element, IAssetProvider? assets, Color highlightColor) : base(element)
    {
        _assets = assets;
        this.highlightColor = highlightColor;
        imgHolder = UiBuilder.Image(element, "Icon", new Vector2(0.5f, 0.6f), new Vector2(150f, 150f), new Color(92, 100, 124), cornerRadius: 16f);
        valueText = UiBuilder.Label(element, "Value", "", new Vector2(0.5f, 0.12f), new Vector2(200f, 60f), 40f);
    }

    public Image imgHolder { get; }
    public Sprite? icon { get; private set; }
    public Color highlightColor { get; }
    public Label valueText { get; }

    public override void SetupJson()
    {
        // A json of "gold" asks for "goldIcon"; a null one asks for plain "Icon".
        var path = (model?.json ?? "") + "Icon";
        // The path comes from a server reply: the asset layer refuses rooted paths, ".." and stray separators.
        if (!AssetNames.IsSafePath(path) || _assets?.ProvideResourceByName<Sprite>(path) is not { } sprite)
        {
            // Only the picture is given up here: the plain coloured square stays, and the amount
            // and highlight are still set afterwards.
            EngineLog.LogWarning("Unable to load " + path + " from resources");
            return;
        }
        icon = sprite;
        imgHolder.Sprite = sprite.Name;
    }

    public override void SetupValue() => valueText.Text = (model?.value ?? 0).ToString(CultureInfo.InvariantCulture);

    public override void SetupHighlitght()
    {
        if (model?.highlight == true) imgHolder.Color = highlightColor;
    }
}
