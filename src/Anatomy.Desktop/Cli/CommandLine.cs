/*
 * Declares the options, arguments and subcommands and binds each to an action in Launch, whose
 * return value is the exit code. Option objects are shared: the same source and data instances sit
 * on the root and on subcommands, and an action reads its values back through those instances.
 * Checks on a single value, such as the port range and the address scheme, happen here while
 * parsing. Rules that join several options are left to Launch.Window.
 */
using System.CommandLine;

namespace Anatomy.Desktop.Cli;

/// <summary>The commands of <c>./run.sh</c>. Each action is a few lines; the work lives in the libraries.</summary>
internal static class CommandLine
{
    public static RootCommand Build()
    {
        var source = new Option<DirectoryInfo?>("--source")
        {
            Description = "A content source folder (default: the sample course).",
        };
        var api = new Option<Uri?>("--api")
        {
            Description = "The REST API's scheme, host and port; no local server starts.",
            CustomParser = Address,
        };
        var content = new Option<Uri?>("--content")
        {
            Description = "The content server's scheme, host and port.",
            CustomParser = Address,
        };
        var host = new Option<string?>("--host")
        {
            Description = "'stdio': another program is the host, one JSON text a line.",
        };
        var view = new Option<string?>("--view") { Description = "Open one view by its template path." };
        var data = new Option<DirectoryInfo?>("--data") { Description = "The persistent data folder." };
        var port = new Option<int>("--port") { Description = "The local server's port (0: any free one)." };
        // Accepts 0 and 65535 and refuses -1 or 65536. A number too large for an int fails
        // TryParse as well, so it is left to the parser's own error.
        port.Validators.Add(r =>
        {
            // A token that is no number already has its own error.
            if (r.Tokens.Count > 0 && int.TryParse(r.Tokens[0].Value, out var n) && n is < 0 or > 65535)
                r.AddError("--port takes 0 to 65535");
        });
        var output = new Argument<DirectoryInfo>("OUT") { Description = "The folder to write." };
        var packSource = new Argument<DirectoryInfo>("SOURCE") { Description = "The content source to pack." };

        var root = new RootCommand("A 3D human-anatomy teaching module in a desktop window.")
        {
            source,
            api,
            content,
            host,
            view,
            data,
        };
        // Runs when no subcommand is named. The values go to WindowOptions by position, and
        // source, host and view, like api and content, have neighbours of similar type, so keep
        // the order in step with the record.
        root.SetAction(r =>
            Launch.Window(
                new WindowOptions(
                    r.GetValue(source),
                    r.GetValue(api),
                    r.GetValue(content),
                    r.GetValue(host),
                    r.GetValue(view),
                    r.GetValue(data)
                )
            )
        );

        var sample = new Command("sample", "Write the sample course as a content source.") { output };
        // OUT has no default, so a missing one is a parse error before the action runs; hence the
        // null-forgiving mark.
        sample.SetAction(r => Launch.Sample(r.GetValue(output)!));

        var pack = new Command("pack", "Pack a content source into a content tree for any static web server.")
        {
            packSource,
            output,
        };
        pack.SetAction(r => Launch.Pack(r.GetValue(packSource)!, r.GetValue(output)!));

        var serve = new Command("serve", "Run the local REST API and content server alone.") { source, port, data };
        // The action that takes a cancellation token, because it waits until it is told to stop.
        serve.SetAction((r, ct) => Launch.Serve(r.GetValue(source), r.GetValue(port), r.GetValue(data), ct));

        var peer = new Option<bool>("--peer")
        {
            Description = "Also measure a peer viewer (VTK) on the same model, size and camera, beside the module.",
        };
        // Peer starts this program again as "bench --source … --data …" for its cold runs, so
        // renaming the command or either option here breaks those child processes.
        var bench = new Command("bench", "Measure the module on the source's largest model.") { source, data, peer };
        bench.SetAction(r => Launch.Bench(r.GetValue(source), r.GetValue(data), r.GetValue(peer)));

        root.Subcommands.Add(sample);
        root.Subcommands.Add(pack);
        root.Subcommands.Add(serve);
        root.Subcommands.Add(bench);
        return root;
    }

    /// <summary>An http or https address; anything else is one clear error, not a failure to start.</summary>
    private static Uri? Address(System.CommandLine.Parsing.ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (
            Uri.TryCreate(text, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        )
            return uri;
        result.AddError($"{text} is no http or https address");
        return null;
    }
}
