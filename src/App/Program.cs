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
#if DEBUG
return new AppRunner(options, () => new GameStartupStage(DevToolsHook.Configure(options), DevToolsHook.ConfigureServer(options))).Run();
#else
return new AppRunner(options, () => new GameStartupStage()).Run();
#endif
