/*
 * Tests the progress bar shown while sample content is written and packed. One test packs the
 * sample site for real and compares the number of bundles reported with the number
 * Launch.PackedBundles predicts, as a wrong total would keep the bar from ending at full. The
 * other feeds PreparingProgress a fixed sequence of log lines and checks the step and the fraction
 * after each.
 */
using Anatomy.Content.Pack;
using Anatomy.Desktop.Cli;
using Anatomy.Tests.Screens;

namespace Anatomy.Tests.Cli;

public sealed class PreparingProgressTests(SampleSite site) : IClassFixture<SampleSite>
{
    /// <summary>The bar's last step is the packer's last bundle: it counts what the packer will report.</summary>
    [Fact]
    public void The_packer_reports_as_many_bundles_as_the_bar_expects()
    {
        var packed = 0;
        var output = Directory.CreateTempSubdirectory("packed-").FullName;
        try
        {
            // Only lines that start with "packed " count as bundles; the packer reports other
            // lines too.
            var counting = new Counting(line => packed += line.StartsWith("packed ") ? 1 : 0);
            new ContentPacker(SampleSite.Slices, counting).Pack(site.Source, Path.Combine(output, "tree"));
        }
        finally
        {
            Directory.Delete(output, true);
        }
        Assert.Equal(packed, Launch.PackedBundles(site.Source));
    }

    /// <summary>
    /// Calls the handler at once on the reporting thread. The library's Progress class posts its
    /// callbacks instead, so the count might be incomplete when Pack returns.
    /// </summary>
    private sealed class Counting(Action<string> report) : IProgress<string>
    {
        public void Report(string value) => report(value);
    }

    [Fact]
    public void The_bar_follows_the_writer_and_the_packer_to_the_end_and_never_runs_back()
    {
        var progress = new PreparingProgress();
        var seen = new List<(string Step, float Done)>();
        // Records the state after each line, so seen[i] belongs to the line said as number i,
        // counted from 0. The indexes in the checks below depend on this order.
        void Say(string line)
        {
            progress.Report(line);
            seen.Add(progress.Now);
        }
        Say("生成模型：195 个结构");
        Say("模型 100/195");
        // Worker threads may report a smaller count after a larger one.
        Say("模型 160/195");
        Say("模型 140/195");
        Say("模型完成：577284 个三角形，14.7 秒");
        Say("局部模型：head，16.0 秒");
        Say("断层 99/198");
        Say("示例课程完成：26.3 秒");
        // The total has to be known before the first packed line, which then counts as 1 of 3.
        progress.WillPack(3);
        Say("read course.json");
        Say("packed models/human");
        Say("packed prefabs/widgets");
        Say("packed prefabs/ui");

        Assert.Equal(["模型 100/195", "模型 160/195", "模型 140/195"], seen.Skip(1).Take(3).Select(s => s.Step));
        // The text follows the newest line, 140, but the fraction keeps the highest count reached:
        // half of 160/195, about 0.410. The model step fills the first half of the bar.
        Assert.Equal(0.5f * 160 / 195, seen[3].Done, 3);
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second.Done >= p.First.Done), "the bar ran back");
        // Entry 6 is the slice line at 99 of 198, halfway through its own step.
        Assert.InRange(seen[6].Done, 0.6f, 0.85f);
        Assert.Equal(("打包内容 3/3", 1f), seen[^1]);
        // A line it does not know leaves the step as it was.
        Assert.Equal(seen[7], seen[8]);
    }
}
