using Anatomy.Platform.Scene;
using Anatomy.Server.Api;
using Anatomy.Server.Content;

namespace Anatomy.Tests.Fixtures;

/// <summary>
/// Points every server address of a world at a loopback port where nothing listens, so a request that a test gives
/// no server of its own is refused at once rather than waiting on a name lookup that some machines never answer.
/// </summary>
internal static class Nowhere
{
    public const string Url = "http://127.0.0.1:1";

    public static void Addresses(World world)
    {
        var api = world.Static<ApiSettings>();
        api.LocalUrl = api.TestUrl = api.OnlineUrl = Url;
        var content = world.Static<ContentSettings>();
        content.ServerIP = content.TestIP = Url + "/content";
        var upload = world.Static<UploadSettings>();
        upload.FileCatalogUrl = upload.TestServerUrl = Url;
    }
}
