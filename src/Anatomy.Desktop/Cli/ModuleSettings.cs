using Anatomy.Content.Pack;
using Anatomy.Frame.Dev;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Storage;
using Anatomy.Server.Api;
using Anatomy.Server.Content;

namespace Anatomy.Desktop.Cli;

/// <summary>Points a module's world at its servers (when given) and folders before it starts.</summary>
internal sealed record ModuleSettings(string? Api, string? Content, string DataDir, SliceKey? Slices)
{
    /// <summary>The developer shortcut's session token; a local run hands it its own server's.</summary>
    public string? DebugToken { get; init; }

    public void Apply(World world)
    {
        if (Api is not null)
        {
            var api = world.Static<ApiSettings>();
            api.LocalUrl = api.TestUrl = api.OnlineUrl = Api;
        }
        var content = world.Static<ContentSettings>();
        if (Content is not null)
        {
            content.ServerIP = Content + "/anatomyNew";
            content.TestIP = Content + "/anatomytest1";
        }
        if (Slices is { } key)
        {
            content.SliceKey = key.Key;
            content.SliceIv = key.Iv;
        }
        DataFolder.Of(world).Root = Path.Combine(DataDir, "module");
        if (DebugToken is not null)
            world.Static<DevSettings>().DebugToken ??= DebugToken;
    }

    /// <summary>Scheme, host and port of an address, as the module joins paths to it.</summary>
    public static string Origin(Uri uri) => uri.GetLeftPart(UriPartial.Authority);
}
