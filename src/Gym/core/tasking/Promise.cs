namespace Tarvolin.Core.Tasking;

/// <summary>A piece of work with follow-up actions, run once.</summary>
public interface Promise
{
    /// <summary>Runs the work (at once, on a thread, or as a routine, by kind).</summary>
    void Run();

    /// <summary>Adds a follow-up that runs after the work only when the work did not fail.</summary>
    Promise Then(Action action);
}
