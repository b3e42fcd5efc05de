namespace Tarvolin.DevTools.Samples;

/// <summary>The little of a visual state machine the example script drives: on, off, and an event by name.</summary>
public interface IExampleStateMachine
{
    bool Enabled { get; set; }

    void SendEvent(string eventName);
}
