/*
 * Packs the atlas source into a temporary folder, serves that folder as plain files and lets
 * Downloader update from it, so packer and device are checked against each other. The atlas is
 * searched for upwards from the test's own folder. CheckUpdateAsync runs first and the
 * models/human manifest is fetched after it; the files saved locally are then compared with the
 * hashes in remoteABInfo. The packed tree is deleted whatever the outcome.
 */
using Anatomy.Content.Pack;
using Anatomy.Server.Content;

namespace Anatomy.Tests.Server;

/// <summary>A tree packed from the real atlas, served as plain files, is one the device updates from.</summary>
public sealed class PackedAtlasTests
{
    internal static string Atlas() =>
        AtlasOrNull()
        ?? throw new DirectoryNotFoundException("The atlas content source was not found above the test folder.");

    internal static string? AtlasOrNull()
    {
        // Climbs one parent at a time and ends at the drive root, whose Parent is null. The
        // nearest folder holding shared/atlas wins.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            var candidate = Path.Combine(d.FullName, "shared", "atlas");
            if (Directory.Exists(candidate))
                return candidate;
        }
        return null;
    }

    [AtlasFact]
    public void The_device_updates_from_a_static_copy_of_the_packed_atlas()
    {
        var tree = Directory.CreateTempSubdirectory("atlas-tree-").FullName;
        try
        {
            // The session is never given this random key. The hashes are compared on the files as
            // stored, so nothing has to be decrypted here.
            new ContentPacker(SliceKey.Random()).Pack(Atlas(), tree);
            // A static server: the URL path below the content root is the file path below the tree.
            using var server = new Loopback(r =>
            {
                // Drops the query, undoes the URL escapes and cuts the fixed prefix by its length:
                // /AssetBundles/Android/configs/a.json?v=1 becomes configs/a.json.
                var name = Uri.UnescapeDataString(r.PathAndQuery.Split('?')[0])["/AssetBundles/Android/".Length..];
                var path = Path.GetFullPath(Path.Combine(tree, name));
                // The path is resolved before it is compared, so a name whose .. steps lead
                // elsewhere gets a 404.
                return path.StartsWith(tree, StringComparison.Ordinal) && File.Exists(path)
                    ? Answer.Bytes(File.ReadAllBytes(path))
                    : Answer.NotFound;
            });
            using var s = new Session();
            s.World.Static<ContentSettings>().TestIP = server.Url;
            var d = Downloader.Instance;

            s.Run(d.CheckUpdateAsync(null, null, null));
            s.Run(d.DownloadSingleFileManifest("models/human"));

            var local = Path.Combine(s.Folder, "DownloadFile");
            // Without this the loop below would pass on an empty list.
            Assert.NotEmpty(d.remoteABInfo);
            // Only entries with flag 0 and those under models/human are expected on disk after the
            // two calls, so the other entries are left out.
            foreach (
                var entry in d.remoteABInfo.Values.Where(e =>
                    e.flag == 0 || e.name.StartsWith("models/human", StringComparison.Ordinal)
                )
            )
                Assert.Equal(entry.md5, ContentFiles.GetMD5(Path.Combine(local, entry.name)));
            Assert.True(File.Exists(Path.Combine(local, "configs", "AtModelSection.json")));
            Assert.DoesNotContain(
                s.Lines,
                l =>
                    l.Contains("Download Error", StringComparison.Ordinal)
                    || l.Contains("无效", StringComparison.Ordinal)
            );
        }
        finally
        {
            Directory.Delete(tree, true);
        }
    }
}
