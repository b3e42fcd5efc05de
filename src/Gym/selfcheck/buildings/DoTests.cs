using Tarvolin.SelfCheck.Harness;

namespace Tarvolin.SelfCheck.Buildings;

/// <summary>Entry of the building suite: runs it on the data files of the working directory and prints the report.</summary>
public sealed class DoTests
{
    /// <summary>Runs the building suite and writes its report to the standard output.</summary>
    public static void main()
    {
        var runner = new SelfCheckRunner(Console.Out);
        runner.Add(new UnitTests());
        runner.Run();
    }
}
