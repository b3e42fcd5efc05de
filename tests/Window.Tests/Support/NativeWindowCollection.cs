namespace Window.Tests.Support;

/// <summary>
/// Tests that open the native window inside the test process. They run alone, after the others: a
/// window made while other tests start game windows on the same virtual display can fail half-way in
/// the native library, and a crash there takes the whole test process down.
/// </summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class NativeWindowCollection
{
    public const string NAME = "Native window in the test process";
}
