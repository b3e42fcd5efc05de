using Platform.Diagnostics;
using Platform.Scenes;
using Platform.UI;
using Tarvolin.Core.Assets;

namespace Tarvolin.DevTools.Examples.Gacha;

/// <summary>A character prize: the scene object of the template named by the prize's "json", under the preview.</summary>
public sealed class CharacterGachaView : GachaPrizeView
{
    private readonly TemplateRegistry _templates;
    private readonly Transform? _parent;

    public CharacterGachaView(UiElement element, TemplateRegistry templates, Transform? parent) : base(element)
    {
        _templates = templates;
        _parent = parent;
    }

    /// <summary>The object made for the character, or null.</summary>
    public SceneObject? Character { get; private set; }

    public override void SetupJson()
    {
        var path = model?.json ?? "";
        if (!AssetNames.IsSafeId(path) || !_templates.Has(path))
        {
            EngineLog.LogWarning("Unable to find " + path + " in resources");
            return;
        }
        Character = _templates.Instantiate(path, _parent);
    }
}
