using System.Diagnostics;

namespace Anatomy.Content.Sample.Sound;

/// <summary>Speaks part texts in Mandarin with espeak-ng, when the machine has it.</summary>
internal static class Narration
{
    private const string Program = "espeak-ng";

    public static bool Available { get; } = Find() is not null;

    /// <summary>Writes the narration as a WAV file; false when it cannot be spoken here.</summary>
    public static bool Speak(string text, string wavPath, CancellationToken ct)
    {
        var exe = Find();
        if (exe is null)
            return false;
        var start = new ProcessStartInfo(exe)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The text goes through standard input, never through the command line.
        foreach (var a in new[] { "-v", "cmn", "-s", "150", "-w", wavPath, "--stdin" })
            start.ArgumentList.Add(a);
        using var p = Process.Start(start);
        if (p is null)
            return false;
        p.StandardInput.Write(text);
        p.StandardInput.Close();
        p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        using var reg = ct.Register(() =>
        {
            try
            {
                p.Kill();
            }
            catch (InvalidOperationException) { }
        });
        p.WaitForExit();
        if (p.ExitCode != 0 || !File.Exists(wavPath) || new FileInfo(wavPath).Length <= 44)
            return false;
        File.WriteAllBytes(wavPath, Wav.Halve(File.ReadAllBytes(wavPath)));
        return true;
    }

    private static string? Find()
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, Program);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
