using Platform.Diagnostics;
using Platform.Tweens;

namespace Tarvolin.UI.Framework.Menus;

public abstract partial class Menu
{
    /// <summary>The ordinary show: builds and returns the sequence (it plays from the next tween update).</summary>
    public Sequence Show(bool wasTransitioning) => BuildShow(wasTransitioning, () => ShowInternal(wasTransitioning));

    /// <summary>The ordinary hide.</summary>
    public Sequence Hide(bool wasTransitioning) => BuildHide(wasTransitioning, () => HideInternal(wasTransitioning));

    /// <summary>The show of the stack slide; <paramref name="isTop"/> tells the entering menu from the covered one.</summary>
    public Sequence ShowFromStack(bool wasTransitioning, bool isTop) =>
        BuildShow(wasTransitioning, () => ShowFromStackInternal(wasTransitioning, isTop));

    /// <summary>The hide of the stack slide.</summary>
    public Sequence HideFromStack(bool wasTransitioning, bool isTop) =>
        BuildHide(wasTransitioning, () => HideFromStackInternal(wasTransitioning, isTop));

    private Sequence BuildShow(bool wasTransitioning, Func<Sequence> step)
    {
        var sequence = Tweens.Sequence().SetOwner(this);
        var name = MenuName;
        if (IsVisible && !wasTransitioning)
            return sequence.AppendCallback(() => EngineLog.LogWarning("#UI# Element " + name + " is already visible. Show operation ignored."));

        sequence.AppendCallback(() =>
        {
            EngineLog.Log("#UI# Trying to show element " + name);
            PreShow();
            IsTransitioning = true;
            RootGroup.Interactable = false;
            RootGroup.BlocksRaycasts = true;
        });
        // Taken while the sequence is built, before PreShow runs.
        sequence.Append(step());
        sequence.AppendCallback(() =>
        {
            EngineLog.Log("#UI# Element " + name + " finished showing.");
            IsVisible = true;
            IsTransitioning = false;
            RootGroup.Interactable = true;
            VisibleElapsedTime = 0f;
            PostShow();
        });
        return sequence;
    }

    private Sequence BuildHide(bool wasTransitioning, Func<Sequence> step)
    {
        var sequence = Tweens.Sequence().SetOwner(this);
        var name = MenuName;
        if (!IsVisible && !wasTransitioning)
            return sequence.AppendCallback(() => EngineLog.LogWarning("#UI# Element " + name + " is already hidden. Hide operation ignored."));

        sequence.AppendCallback(() =>
        {
            EngineLog.Log("#UI# Trying to hide element " + name);
            PreHide();
            IsTransitioning = true;
            // It keeps blocking the pointer while it hides.
            RootGroup.Interactable = false;
        });
        sequence.Append(step());
        sequence.AppendCallback(() =>
        {
            EngineLog.Log("#UI# Element " + name + " finished hiding.");
            IsVisible = false;
            IsTransitioning = false;
            RootGroup.Interactable = true;
            RootGroup.BlocksRaycasts = false;
            PostHide();
        });
        return sequence;
    }

    /// <summary>The tween engine of the menu's transitions: the shared one its [Inject] method gave it.</summary>
    protected TweenEngine Tweens => Ui?.Tweens ?? throw new InvalidOperationException("Menu " + MenuName + " has no UI services: its [Inject] method was not called");
}
