namespace Tarvolin.DevTools.Editor;

/// <summary>
/// Which debug editor is live in a scene: the first one created; a second one removes itself. Bound once per
/// scene in place of a static, so a restart's new scene starts with none.
/// </summary>
public sealed class GameEditorLocator
{
    public GameEditor? instance { get; internal set; }
}
