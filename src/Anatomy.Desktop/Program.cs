using Anatomy.Desktop.Cli;

var parsed = CommandLine.Build().Parse(args);
if (parsed.Errors.Count > 0)
{
    // One clear line, not the whole help text.
    Console.Error.WriteLine($"anatomy: {parsed.Errors[0].Message} (see --help)");
    return 2;
}
return parsed.Invoke();
