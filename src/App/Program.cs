using GymApp.Startup;
using Tarvolin.SelfCheck;
#if DEBUG
using GymApp.Dev;
#endif

if (!AppOptions.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine($"GymGame: {error}");
    Console.Error.WriteLine(AppOptions.USAGE);
    return AppRunner.EXIT_BAD_ARGUMENTS;
}
if (options.ShowHelp)
{
    Console.WriteLine(AppOptions.USAGE);
    return AppRunner.EXIT_OK;
}
if (options.SelfCheck)
    return SelfCheckCommand.Run(options.SelfCheckArguments(), Console.Out);
#if !DEBUG
// The shipped build compiles ahead, on a background thread, what the last start had to compile on its way.
StartupJitProfile.Begin(StartupJitProfile.DataDirectoryOf(options));
#endif
// No collection while the game starts (it would only copy what the start builds); it ends once "Game" is entered.
using var startHold = StartCollectionHold.Begin();
#if DEBUG
return new AppRunner(options, () => new GameStartupStage(DevToolsHook.Configure(options), DevToolsHook.ConfigureServer(options))) { OnStartComplete = startHold.End }.Run();
#else
return new AppRunner(options, () => new GameStartupStage()) { OnStartComplete = startHold.End }.Run();
#endif
