using System.Security.Cryptography;
using System.Text;

namespace Anatomy.Content.Pack;

/// <summary>The cipher key and initialisation vector of the protected slice bundles: 8 ASCII characters each.</summary>
public sealed record SliceKey
{
    public const string KeyVariable = "ANATOMY_SLICE_KEY";
    public const string IvVariable = "ANATOMY_SLICE_IV";

    public SliceKey(string key, string iv)
    {
        Key = Check(key, KeyVariable);
        Iv = Check(iv, IvVariable);
    }

    public string Key { get; }
    public string Iv { get; }

    internal byte[] KeyBytes => Encoding.UTF8.GetBytes(Key);
    internal byte[] IvBytes => Encoding.UTF8.GetBytes(Iv);

    /// <summary>The key from the environment, or null when neither variable is set.</summary>
    public static SliceKey? FromEnvironment()
    {
        var key = Environment.GetEnvironmentVariable(KeyVariable);
        var iv = Environment.GetEnvironmentVariable(IvVariable);
        if (string.IsNullOrEmpty(key) && string.IsNullOrEmpty(iv))
            return null;
        return new SliceKey(key ?? "", iv ?? "");
    }

    public static SliceKey Random() => new(RandomText(), RandomText());

    /// <summary>
    /// The key from the environment; otherwise the one kept beside <paramref name="contentDir"/>, made at random on
    /// first use and readable by its owner only.
    /// </summary>
    public static SliceKey FromEnvironmentOrBeside(string contentDir)
    {
        if (FromEnvironment() is { } given)
            return given;
        var file = Path.GetFullPath(contentDir).TrimEnd(Path.DirectorySeparatorChar) + ".slice-key";
        if (File.Exists(file))
        {
            var lines = File.ReadAllLines(file);
            if (lines.Length >= 2)
                return new SliceKey(lines[0], lines[1]);
        }
        var made = Random();
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(file, options))
        using (var writer = new StreamWriter(stream))
            writer.Write(made.Key + "\n" + made.Iv + "\n");
        return made;
    }

    // Keeps the key out of logs and exception texts.
    public override string ToString() => "SliceKey { *** }";

    private static string Check(string text, string name)
    {
        if (text.Length != 8 || text.Any(c => c < 0x21 || c > 0x7E))
            throw new ArgumentException($"{name} must be 8 printable ASCII characters");
        return text;
    }

    private static string RandomText()
    {
        const string alphabet = "ABCDEFGHJKLMNPQRSTUVWXYZabcdefghijkmnopqrstuvwxyz23456789";
        return new string(RandomNumberGenerator.GetItems<char>(alphabet, 8));
    }
}
