using Tarvolin.Core.Messaging;

namespace Tarvolin.Core.Tasking;

/// <summary>
/// Posted when every boot task of a graph has completed: when (real seconds since start), how long
/// after the graph's start, and the active scene's name at that moment.
/// </summary>
public readonly record struct LoadingEndEvent(float endTime, float delta, string scene) : IMessageBusEvent;
