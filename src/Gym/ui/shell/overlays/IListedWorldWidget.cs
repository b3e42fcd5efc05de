using Platform.Scenes;
using Platform.Tweens;

namespace Tarvolin.UI.Shell.Overlays;

/// <summary>What a <see cref="WorldWidgetList{TWidget}"/> asks of the widgets it hands out; each kind answers in its own way.</summary>
public interface IListedWorldWidget
{
    /// <summary>Readies a widget just taken from the pool for its anchor (at the anchor, nothing shown yet).</summary>
    void Prepare(Transform? point);

    Sequence Show(float duration);

    Sequence Hide(float duration);

    /// <summary>Transparent at once, with no fade.</summary>
    void HideAtOnce();
}
