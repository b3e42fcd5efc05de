using Tarvolin.Core.Util;

namespace Gym.Tests.Support;

/// <summary>A clock that moves only when the test says so.</summary>
public sealed class FakeTimeProvider : ITimeProvider
{
    public int Time { get; set; }
}
