using Tarvolin.Core.Messaging;

namespace Tarvolin.Core.Tasking;

/// <summary>Posted when a task graph starts; <paramref name="startTime"/> is real seconds since the application started.</summary>
public readonly record struct LoadingStartEvent(float startTime) : IMessageBusEvent;
