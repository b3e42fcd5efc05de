using Platform.Scenes;
using Tarvolin.UI.Framework.Menus;

namespace Tarvolin.UI.Shell.GameUi;

/// <summary>
/// Menus made on first use, by resources path: each feature registers how its menu is built on a new scene object
/// (the season menus under "&lt;season folder&gt;/UI/...", the statue popups under "Statues/UI/...").
/// </summary>
public sealed class MenuTemplateCatalog
{
    private readonly Dictionary<string, Func<SceneObject, Menu>> _templates = new(StringComparer.Ordinal);

    public void Register(string resourcesPath, Func<SceneObject, Menu> build) => _templates[resourcesPath] = build;

    public bool Contains(string resourcesPath) => _templates.ContainsKey(resourcesPath);

    /// <summary>The menu built on <paramref name="target"/>; null when no template has that path.</summary>
    public Menu? Create(string resourcesPath, SceneObject target) =>
        _templates.TryGetValue(resourcesPath, out var build) ? build(target) : null;

    /// <summary>The last part of the path: the name a template's object gets when none is given.</summary>
    public string DefaultName(string resourcesPath) =>
        resourcesPath.Contains('/') ? resourcesPath[(resourcesPath.LastIndexOf('/') + 1)..] : resourcesPath;
}
