namespace Tarvolin.Core.Util;

/// <summary>A source of the current time in whole seconds since 1970 (the server clock in the game).</summary>
public interface ITimeProvider
{
    int Time { get; }
}
