using Platform.Scenes;

namespace Tarvolin.DevTools.Examples.Shell;

/// <summary>An empty GUI component of the template; it draws nothing.</summary>
public sealed class GameTemplateMenu : Component
{
    public void OnGUI() { }
}
