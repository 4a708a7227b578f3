/*
 * Checks that binary table files load into typed rows, and that the gzip helpers return the bytes
 * they were given. Each table test opens a Session, builds bytes with Table, writes them where
 * Path points and then calls the loader of DataToObject, whose rows are read back through GetTable
 * or GetDataForMatch. Broken input is judged by two results together: an empty table and a log
 * line that names the kind of failure. The gzip test needs no session and works on arrays alone.
 */
using System.Text;
using Anatomy.Server.Config;

namespace Anatomy.Tests.Server;

/// <summary>The binary table form and the gzip helpers.</summary>
public sealed class BinaryTableTests
{
    /// <summary>Writes rows in the binary table form: texts, 64-bit integers and arrays of them.</summary>
    private static byte[] Table(params Dictionary<string, object>[] rows)
    {
        // The layout is the four bytes ATBL, one byte 1, a 32-bit row count, then for each row a
        // 32-bit column count followed by name, tag and value. BinaryWriter writes numbers
        // little-endian and puts a length before each string. The broken cases cut this array at
        // fixed offsets, so a change to the layout must be carried over to them.
        using var m = new MemoryStream();
        using (var w = new BinaryWriter(m, Encoding.UTF8, true))
        {
            w.Write("ATBL"u8);
            w.Write((byte)1);
            w.Write(rows.Length);
            foreach (var row in rows)
            {
                w.Write(row.Count);
                foreach (var (name, value) in row)
                {
                    w.Write(name);
                    // A value of another type matches no case and would leave a name without tag
                    // or value, which shifts all that follows. That is why callers write 7L and
                    // not 7.
                    switch (value)
                    {
                        case string t:
                            w.Write(LoaderFile.Text);
                            w.Write(t);
                            break;
                        case long n:
                            w.Write(LoaderFile.Integer);
                            w.Write(n);
                            break;
                        case long[] ns:
                            w.Write(LoaderFile.Integers);
                            w.Write(ns.Length);
                            foreach (var n in ns)
                                w.Write(n);
                            break;
                    }
                }
            }
        }
        return m.ToArray();
    }

    private static string Path(Session s, string table)
    {
        // The qualified name is needed because this method, also called Path, hides the System.IO
        // class. The folder is created here so that callers can write the file at once.
        var folder = Directory.CreateDirectory(System.IO.Path.Combine(s.Folder, "DownloadFile", "configs"));
        return System.IO.Path.Combine(folder.FullName, table + ".byte");
    }

    [Fact]
    public void A_binary_table_fills_its_rows_by_column_name_in_both_forms()
    {
        using var s = new Session();
        File.WriteAllBytes(
            Path(s, "AtResource"),
            Table(
                new()
                {
                    ["id"] = 7L,
                    ["showName"] = "心脏",
                    ["modelIds"] = new long[] { 1, 5_000_000_000 },
                },
                new Dictionary<string, object> { ["id"] = 8L, ["type"] = 2L }
            )
        );
        File.WriteAllBytes(
            Path(s, "AtModelSection"),
            Table(new Dictionary<string, object> { ["id"] = 3L, ["chName"] = "左心室" })
        );

        // One table goes through the synchronous loader and the other through the routine that the
        // session drives, so both ways in are covered.
        DataToObject<AtResource>.LoaderCatalogData("AtResource");
        s.Run(DataToObject<AtModelSection>.LoaderCatalogDataAsync("AtModelSection"));

        var rows = DataToObject<AtResource>.GetTable();
        Assert.Equal([7L, 8L], rows.Select(r => r.id));
        // 5,000,000,000 does not fit in 32 bits, so it shows that array elements keep their full
        // width.
        Assert.Equal(("心脏", 5_000_000_000L, 2), (rows[0].showName, rows[0].modelIds[1], rows[1].type));
        Assert.Equal("左心室", DataToObject<AtModelSection>.GetDataForMatch(r => r.id == 3)?.chName);
    }

    public static TheoryData<string, string> Broken =>
        new()
        {
            { "missing", "不存在" },
            { "html", "内容无法解析" },
            { "count past the end", "内容无法解析" },
            { "unknown tag", "内容无法解析" },
            { "id too large", "一行数据无法读取" },
        };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_binary_table_that_is_missing_or_not_of_the_form_gives_no_rows(string kind, string error)
    {
        using var s = new Session();
        var path = Path(s, "AtModleLink");
        var good = Table(new Dictionary<string, object> { ["modelId"] = 1L });
        // The first 5 bytes of a good table are the mark and the byte 1; the count put after them
        // reads as 0x0FFFFFFF, about 268 million rows with no data behind it. The last 9 bytes are
        // one tag and an 8-byte integer, so replacing the ninth from the end with 9 changes the
        // tag alone. "missing" falls through to null and no file is written.
        byte[]? bytes = kind switch
        {
            "html" => "<html>502</html>"u8.ToArray(),
            "count past the end" => [.. good[..5], 0xFF, 0xFF, 0xFF, 0x0F],
            "unknown tag" => [.. good[..^9], 9, .. good[^8..]],
            "id too large" => Table(new Dictionary<string, object> { ["modelId"] = long.MaxValue }),
            _ => null,
        };
        if (bytes is not null)
            File.WriteAllBytes(path, bytes);

        DataToObject<AtModleLink>.LoaderCatalogData("AtModleLink");

        Assert.Empty(DataToObject<AtModleLink>.GetTable());
        Assert.Contains(s.Lines, l => l.Contains(error, StringComparison.Ordinal));
    }

    [Fact]
    public void Gzip_streams_carry_the_given_length_and_unpack_beyond_one_buffer()
    {
        var data = Enumerable.Range(0, 10_000).Select(i => (byte)(i * 7 % 251)).ToArray();

        // The explicit length is shorter than the array, so the last 1,000 bytes must be absent
        // after unpacking.
        var packed = GzipHelper.processGZipEncode(data, 9_000);

        Assert.Equal([0x1F, 0x8B], packed[..2]);
        Assert.Equal(data[..9_000], GzipHelper.processGZipDecode(packed));
        var whole = GzipHelper.processGZipEncode(data);
        // Two stray bytes follow the packed data; the length passed in must keep the decoder from
        // reading them.
        Assert.Equal(data, GzipHelper.processGZipDecode([.. whole, 1, 2], whole.Length));
    }
}
