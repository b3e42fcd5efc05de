using Platform.UI;
using Tarvolin.Template;

namespace Tarvolin.DevTools.Examples.Gacha;

/// <summary>One prize shown by the gacha example: its picture or object, its amount and its highlight.</summary>
public abstract class GachaPrizeView
{
    protected GachaPrizeView(UiElement element) => Element = element;

    /// <summary>The view's element, placed by the menu.</summary>
    public UiElement Element { get; }

    public GachaPrizesModel? model { get; private set; }

    public virtual void Setup(GachaPrizesModel prize)
    {
        model = prize;
        Show();
    }

    public void Show()
    {
        SetupJson();
        SetupValue();
        SetupHighlitght();
    }

    public abstract void SetupJson();

    public virtual void SetupValue() { }

    public virtual void SetupHighlitght() { }
}
