using Tarvolin.Core.Messaging;

namespace Tarvolin.Services.Ads.Mediation;

/// <summary>The mediation adapter started playing a rewarded video (of the given type, "Video").</summary>
public readonly record struct StartedVideo(string type) : IMessageBusEvent;

/// <summary>The mediation adapter's rewarded video closed.</summary>
public readonly record struct EndedVideo : IMessageBusEvent;

/// <summary>A rewarded video failed to load or to play.</summary>
public readonly record struct FailedVideo : IMessageBusEvent;

/// <summary>A rewarded video granted its reward.</summary>
public readonly record struct RewardedVideo : IMessageBusEvent;

/// <summary>A video opened; the adapter never publishes it.</summary>
public readonly record struct OpenedVideo : IMessageBusEvent;

/// <summary>A video of the given type closed; the adapter never publishes it.</summary>
public readonly record struct ClosedVideo(string type) : IMessageBusEvent;
