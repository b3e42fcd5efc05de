namespace Tarvolin.Core.Tasking;

/// <summary>Raised by the default failure handler of a micro-task ("task failed"), carrying the work's failure.</summary>
public class MicroTaskException : Exception
{
    public MicroTaskException(string message, Exception? innerException) : base(message, innerException)
    {
    }
}
