namespace Tarvolin.UI.Framework.Customization;

/// <summary>The customizers a menu's game variables may name, by id ("ImageColor", "ImageSprite", "TMPText", "TMPColor").</summary>
public sealed class MenuCustomizers
{
    private readonly IReadOnlyDictionary<string, ICustomizer> _byId;

    public MenuCustomizers(IReadOnlyDictionary<string, ICustomizer> byId) => _byId = byId;

    /// <summary>The customizer bound under the id; null for an unknown id.</summary>
    public ICustomizer? Find(string id) => _byId.GetValueOrDefault(id);
}
