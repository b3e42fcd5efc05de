namespace Tarvolin.Template;

/// <summary>The chest requests the chest service sends.</summary>
public enum ChestCommand
{
    StartOpen,
    OpenInstantly,
    FinishOpen,
    FinishOpenFree,
    FinishOpenInstantly,
}
