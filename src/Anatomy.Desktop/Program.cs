using System.Globalization;
using Anatomy.Desktop.Cli;

// Numbers go to files, servers and a Chinese screen in one form, whatever the desktop's locale.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

var parsed = CommandLine.Build().Parse(args);
if (parsed.Errors.Count > 0)
{
    // One clear line, not the whole help text.
    Console.Error.WriteLine($"anatomy: {parsed.Errors[0].Message} (see --help)");
    return 2;
}
return parsed.Invoke();
