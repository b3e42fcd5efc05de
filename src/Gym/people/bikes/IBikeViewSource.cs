namespace Tarvolin.People.Bikes;

/// <summary>Where bike views come from and go back to (the scene's bike pool).</summary>
public interface IBikeViewSource
{
    /// <summary>A parked view, or null when none can be made (logged).</summary>
    IBikeView? Provide();

    void Return(IBikeView view);
}
