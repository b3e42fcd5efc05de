/*
 * Tests how call classes are registered with the call factory and made by it. Building a factory
 * object with the rig's Calls is what registers it there; Create then looks up the class asked for
 * and returns a new call, or null when nothing is bound. Mistakes in registration show up only in
 * the log, so two tests capture it.
 */
using Gym.Tests.Server.Support;
using Gym.Tests.Support;
using Platform.Diagnostics;
using Tarvolin.Server;

namespace Gym.Tests.Server;

/// <summary>
/// xUnit does not run the classes of one collection in parallel with each other, which keeps their
/// log entries out of these captures.
/// </summary>
[Collection(EngineLogCollection.NAME)]
public class CallFactoryTests
{
    [Fact]
    public void A_call_class_without_a_bound_factory_gives_nothing_and_logs_its_name()
    {
        using var log = new LogCapture();
        using var rig = new ServerRig();
        Assert.Null(rig.Calls.Create<CallTestEcho>());
        DebugBuild.AssertLogged(log.Messages(LogLevel.Error), m => m == "CallFactory::Create doesn't contains definition for " + typeof(CallTestEcho).FullName);
    }

    [Fact]
    public void Registering_a_class_twice_logs_the_overwrite_but_an_overwrite_factory_does_not()
    {
        using var log = new LogCapture();
        using var rig = new ServerRig(services => DICoreServerInstaller.AddCall<CallTestEcho.Factory>(services));
        var provider = rig.Get<IServiceProvider>();

        // The container has already registered this class through AddCall, so building a second
        // plain factory is the duplicate that must be logged.
        _ = new CallTestEcho.Factory(rig.Calls, provider);
        DebugBuild.AssertLogged(log.Messages(LogLevel.Error), m => m == "Overwriting call: CallFactory already contains CallTestEcho registered call type.");

        // Counting the entries of all levels shows that the overwrite factory logs nothing
        // whatever, not merely no error.
        int before = log.Entries.Count;
        _ = new CallFactoryOverwrite<CallTestEcho, CallTestEchoLoud>(rig.Calls, provider);
        Assert.Equal(before, log.Entries.Count);
        // The class asked for is still the base one; the replacement is found under its key.
        Assert.IsType<CallTestEchoLoud>(rig.Calls.Create<CallTestEcho>());
    }

    [Fact]
    public void Each_create_makes_a_new_injected_call_with_its_command_set()
    {
        using var rig = new ServerRig(services => DICoreServerInstaller.AddCall<CallTestEcho.Factory>(services));
        var first = rig.Calls.Create<CallTestEcho>()!;
        var second = rig.Calls.Create<CallTestEcho>()!;
        Assert.NotSame(first, second);
        Assert.Same(rig.User, first.player);
        Assert.Equal("Test/Echo", first.command);
        // A call that has not been answered yet holds -1 as its error code.
        Assert.Equal(-1, first.errorCode);
    }
}
