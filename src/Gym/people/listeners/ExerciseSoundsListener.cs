/*
 * Passes sound events raised by a clip straight to the person's controller, holding no state of
 * its own; a subclass must first call ListenToAnimation to receive them, and peak and finish
 * events stay with the base class.
 */
using Tarvolin.People.Person;

namespace Tarvolin.People.Listeners;

/// <summary>An animated place listener whose clip events play the person's exercise sounds of the same kind.</summary>
public abstract class ExerciseSoundsListener : AnimatedPlaceListener
{
    protected ExerciseSoundsListener(PeopleController controller) : base(controller) { }

    /// <summary>
    /// Unlike PeopleInstructorEventsListener, which punches only at spot index 0, nothing is
    /// filtered here: each event reaches the controller.
    /// </summary>
    public override void OnPunch() => _controller.Punch();
    public override void OnThud() => _controller.Thud();
    public override void OnBreakWood() => _controller.BreakWood();
    public override void OnEffort() => _controller.Effort();
    public override void OnLaugh() => _controller.Laugh();
    public override void OnBreath() => _controller.Breath();
    public override void OnShiver() => _controller.Shiver();
    public override void OnWaterDrop() => _controller.WaterDrop();
    public override void OnWaterSplash() => _controller.WaterSplash();
}
