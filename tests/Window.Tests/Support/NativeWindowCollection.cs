namespace Window.Tests.Support;

/// <summary>
/// Tests that draw in a native window of their own (opened by a process the test starts, see
/// <c>BackendScene</c>). They run alone, after the others: a window made while other tests start game windows on
/// the same virtual display can fail half-way in the native library.
/// </summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class NativeWindowCollection
{
    public const string NAME = "Native window in the test process";
}
