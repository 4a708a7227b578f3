using Anatomy.Server.Config;

namespace Anatomy.Tests.Server;

/// <summary>Configuration tables read from the local root, once per row type.</summary>
public sealed class TableTests
{
    private static string Configs(Session s) =>
        Directory.CreateDirectory(Path.Combine(s.Folder, "DownloadFile", "configs")).FullName;

    [AtlasFact]
    public void The_atlas_tables_are_read_once_and_look_ups_find_the_first_row()
    {
        using var s = new Session();
        var configs = Configs(s);
        File.WriteAllText(
            Path.Combine(configs, "AtModelSection.json"),
            """[{"id":5,"name":"a","chName":"左心室","gender":1},{"id":5,"name":"b"},{"id":6,"name":"c","gender":2}]"""
        );
        foreach (var f in Directory.GetFiles(Path.Combine(PackedAtlasTests.Atlas(), "configs"), "AtDatabase*.json"))
            File.Copy(f, Path.Combine(configs, Path.GetFileName(f)));

        var part = ConfigManager_App.Instance.GetModelSplitById(5)!;
        Assert.Equal(("a", "左心室", 1), (part.name, part.chName, part.sex));
        Assert.Same(part, ConfigManager_App.Instance.GetModelSplitById(5));
        Assert.NotEmpty(DataToObject<AtDatabaseMale>.GetTable());
        Assert.Equal("呼吸系统", new ModelCatalog(DataToObject<AtDatabaseFmale>.GetTable()[0]).System);

        File.Delete(Path.Combine(configs, "AtModelSection.json"));
        // Both sexes stay 2: no sex enum reads it as one of them.
        Assert.Equal(2, ConfigManager_App.Instance.GetModelSplitById(6)!.sex);
        Assert.Null(ConfigManager_App.Instance.GetModelSplitById(7));
        Assert.Null(ConfigManager_App.Instance.GetModelSplitById(7));
        Assert.Equal(2, s.Lines.Count(l => l.Contains("AtModelSection 表中没有当前7", StringComparison.Ordinal)));
        Assert.Empty(DataToObject<AtModel>.GetTable());
    }

    [Fact]
    public void A_row_of_the_wrong_kind_is_left_out_with_a_warning_and_the_rest_of_its_table_is_read()
    {
        using var s = new Session();
        File.WriteAllText(
            Path.Combine(Configs(s), "AtModelSection.json"),
            """[{"id":5,"name":"a","info":"2020-01-02T03:04:05"},{"id":"x","name":"b"},{"id":6,"name":{}},{"id":null},{"id":7,"name":"c"}]"""
        );
        Assert.Equal("a", ConfigManager_App.Instance.GetModelSplitById(5)!.name);
        Assert.Equal("2020-01-02T03:04:05", DataToObject<AtModelSection>.GetTable()[0].info);
        Assert.Equal("c", ConfigManager_App.Instance.GetModelSplitById(7)!.name);
        Assert.Null(ConfigManager_App.Instance.GetModelSplitById(6));
        Assert.Equal(
            3,
            s.Lines.Count(l =>
                l.Contains("AtModelSection", StringComparison.Ordinal)
                && l.Contains("无法读取", StringComparison.Ordinal)
            )
        );
    }

    [Theory]
    [InlineData(null)]
    [InlineData("<html>502</html>")]
    [InlineData("""{"id":1}""")]
    [InlineData("[1,2]")]
    public void A_table_that_is_missing_or_does_not_parse_has_no_rows_and_is_not_read_again(string? text)
    {
        using var s = new Session();
        var path = Path.Combine(Configs(s), "AtModleLink.json");
        if (text is not null)
            File.WriteAllText(path, text);
        Assert.Empty(DataToObject<AtModleLink>.GetListForMatch(r => r.modelId == 1));
        File.WriteAllText(path, """[{"modelId":1,"sectionId":2}]""");
        Assert.Empty(DataToObject<AtModleLink>.GetTable());
        Assert.Single(s.Lines, l => l.Contains("加载文件路径", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_row_type_keeps_its_own_rows_whichever_loader_is_asked()
    {
        using var s = new Session();
        var configs = Configs(s);
        File.WriteAllText(Path.Combine(configs, "AtModelSection.json"), """[{"id":5,"name":"a"}]""");
        File.WriteAllText(Path.Combine(configs, "AtModleLink.json"), """[{"modelId":1,"sectionId":5,"mark":"m"}]""");

        DataToObject<AtModelSection>.GetTableData(typeof(AtModleLink));
        Assert.Null(DataToObject<AtModelSection>.Item(typeof(AtModleLink)));
        Assert.Equal("m", Assert.Single(DataToObject<AtModleLink>.GetTable()).mark);
        Assert.Equal("a", Assert.Single(DataToObject<AtModelSection>.GetTable()).name);
        Assert.Equal(5, Assert.Single(DataToObject<AtModleLink>.Item(typeof(AtModleLink))!).sectionId);
    }
}
