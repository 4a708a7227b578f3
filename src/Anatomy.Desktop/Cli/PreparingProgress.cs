using System.Text.RegularExpressions;

namespace Anatomy.Desktop.Cli;

/// <summary>
/// Reads the writer's and packer's progress lines as a step to show and how much is done, and passes each line on to
/// standard error as before. The course's stages each take a share of the bar, in the order they run.
/// </summary>
internal sealed partial class PreparingProgress : IProgress<string>
{
    // Where each stage starts on the bar; counted lines ("模型 40/195") move within it up to the next stage.
    private static readonly (string Prefix, float From, float To)[] Stages =
    [
        ("生成模型", 0f, 0f),
        ("模型 ", 0f, 0.5f),
        ("模型完成", 0.5f, 0.5f),
        ("局部模型", 0.55f, 0.55f),
        ("毗邻完成", 0.6f, 0.6f),
        ("断层 ", 0.6f, 0.85f),
        ("断层完成", 0.85f, 0.85f),
        ("图片完成", 0.87f, 0.87f),
        ("示例课程完成", 0.88f, 0.88f),
    ];

    private const float PackFrom = 0.88f;
    private readonly IProgress<string> _log = new ErrorProgress();
    private readonly Lock _lock = new();
    private string _step = "准备中…";
    private float _done;
    private int _packed;
    private int _toPack = 1;

    public (string Step, float Done) Now
    {
        get
        {
            lock (_lock)
                return (_step, _done);
        }
    }

    /// <summary>How many bundles the packer will report, once the course it packs is known.</summary>
    public void WillPack(int bundles)
    {
        lock (_lock)
            _toPack = Math.Max(1, bundles);
    }

    public void Report(string value)
    {
        _log.Report(value);
        lock (_lock)
        {
            if (value.StartsWith("packed "))
            {
                _packed++;
                _step = $"打包内容 {Math.Min(_packed, _toPack)}/{_toPack}";
                Advance(PackFrom + (1 - PackFrom) * Math.Min(1f, _packed / (float)_toPack));
                return;
            }
            foreach (var (prefix, from, to) in Stages)
            {
                if (!value.StartsWith(prefix))
                    continue;
                var count = Counted().Match(value);
                var share = count.Success
                    ? int.Parse(count.Groups[1].Value) / (float)int.Parse(count.Groups[2].Value)
                    : 0;
                _step = value;
                Advance(from + (to - from) * Math.Clamp(share, 0, 1));
                return;
            }
        }
    }

    // Lines come from worker threads in any order; the bar never runs back.
    private void Advance(float done) => _done = Math.Max(_done, done);

    [GeneratedRegex(@"(\d+)/(\d+)$")]
    private static partial Regex Counted();
}
