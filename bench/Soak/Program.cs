using Soak;

if (!SoakOptions.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine("Soak: " + error);
    Console.Error.WriteLine(SoakOptions.USAGE);
    return 2;
}
SoakResult result;
try
{
    result = new SoakRun(options).Run();
}
catch (Exception exception)
{
    result = new SoakResult { Error = exception.GetType().Name + ": " + exception.Message };
}
// The last line is the result, whatever the game logged before it.
Console.WriteLine(result.ToJson());
return result.Error is null ? 0 : 1;
