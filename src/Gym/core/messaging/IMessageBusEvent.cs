namespace Tarvolin.Core.Messaging;

/// <summary>
/// Marker of every event that travels on the message bus. An event is a small record that
/// carries its data as public members.
/// </summary>
public interface IMessageBusEvent
{
}
