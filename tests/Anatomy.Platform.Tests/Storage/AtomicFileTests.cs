/*
 * Checks that a file is replaced whole or not at all, and that neither outcome leaves a temporary
 * file behind.
 */
using Anatomy.Platform.Storage;

namespace Anatomy.Platform.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Writes_into_new_folders_and_replaces_without_leaving_parts()
    {
        var path = _dir.File("a/b/file.txt");
        AtomicFile.WriteAllText(path, "first");
        AtomicFile.WriteAllBytes(path, "second"u8);
        Assert.Equal("second", File.ReadAllText(path));
        // The text write and the byte write share one target, so a second file here could only be
        // a leftover.
        Assert.Single(Directory.GetFiles(_dir.File("a/b")));
    }

    [Fact]
    public void A_failed_commit_keeps_the_old_file_and_leaves_no_part()
    {
        var path = _dir.File("file.txt");
        AtomicFile.WriteAllText(path, "old");
        // A folder in the way of the rename makes the commit fail after the temporary file was written.
        var blocked = _dir.File("blocked");
        Directory.CreateDirectory(blocked);
        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(blocked, "new"));
        Assert.Equal("old", File.ReadAllText(path));
        // GetFiles lists files and not folders, so "blocked" is not counted but a leftover
        // temporary file would be.
        Assert.Equal(["file.txt"], Directory.GetFiles(_dir.Path).Select(Path.GetFileName));
    }
}
