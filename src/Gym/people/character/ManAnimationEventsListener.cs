/*
 * Lets code that animates a character react to its clips: ManClipEvents.Dispatch picks a hook by
 * the event's name, and a subclass overrides just the ones it needs.
 */
namespace Tarvolin.People.Character;

/// <summary>Receives a character's clip events while it animates the character; every hook does nothing here.</summary>
public class ManAnimationEventsListener
{
    public virtual void OnAnimationStartEvent() { }
    /// <summary>
    /// Called by ManAnimationController's timer after length / speed seconds, not by Dispatch.
    /// </summary>
    public virtual void OnAnimationFinishEvent() { }
    public virtual void OnTwistAnimationPeakEvent() { }
    public virtual void OnPunch() { }
    public virtual void OnBreakWood() { }
    public virtual void OnSqueezeFruit() { }
    public virtual void OnEffort() { }
    public virtual void OnLaugh() { }
    public virtual void OnBreath() { }
    public virtual void OnShiver() { }
    public virtual void OnWaterDrop() { }
    public virtual void OnWaterSplash() { }
    public virtual void OnThud() { }
    public virtual void OnIceSlide() { }
    public virtual void OnIceLand() { }
}
