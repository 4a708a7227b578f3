using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using System.Text;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Templates;
using Newtonsoft.Json;

namespace Anatomy.Frame.Utility;

/// <summary>Child, template, time-text and config helpers.</summary>
public static class BaseUtil
{
    /// <summary>Destroys every direct child; collected first, so the walk never skips one.</summary>
    public static void ClearChildren(Transform? parent, bool immediate)
    {
        if (parent is null)
            return;
        foreach (var child in parent.Children.ToArray())
            if (immediate)
                child.Object.DestroyNow();
            else
                child.Object.Destroy();
    }

    /// <summary>A new active instance of the template under the parent, its local placement kept.</summary>
    public static SceneObject CreateBaseTemplate(Template template, Transform? parent)
    {
        var o = parent is null
            ? World.Current.Templates.Instantiate(template)
            : parent.Object.World.Templates.Instantiate(template, parent);
        o.SetActive(true);
        return o;
    }

    public static T? CreateBaseTemplate<T>(Template template, Transform? parent)
        where T : class => CreateBaseTemplate(template, parent).GetComponent<T>();

    /// <summary>Seconds as "mm:ss", or "hh:mm:ss" from an hour on; capped at "99:59:59".</summary>
    public static string SecToTime(int t) =>
        t <= 0 ? "00:00"
        : t < 3600 ? UnitFromat(t / 60) + ":" + UnitFromat(t % 60)
        : t > 359999 ? "99:59:59"
        : UnitFromat(t / 3600) + ":" + UnitFromat(t / 60 % 60) + ":" + UnitFromat(t % 60);

    public static string UnitFromat(int n) =>
        n is >= 0 and < 10 ? "0" + n : n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Replaces the file with the text and a line end, UTF-8 with a byte-order mark.</summary>
    public static void WriteConfig(string folder, string fileName, string text)
    {
        Directory.CreateDirectory(folder);
        FileExtend.WriteAtomic(
            Path.Combine(folder, fileName),
            FileExtend.Encode(text + Environment.NewLine, new UTF8Encoding(true))
        );
    }

    public static void WriteConfig<T>(string folder, string fileName, T obj) =>
        WriteConfig(folder, fileName, JsonHelper.ToJson(obj));

    /// <summary>The file's JSON read as T; default when the file is missing.</summary>
    public static T? FromJson<T>(string path) =>
        File.Exists(path) ? JsonHelper.ToObject<T>(string.Concat(File.ReadAllLines(path))) : default;

    /// <summary>
    /// A deep copy through JSON text. Type names in the data are never honoured, so a copy can only hold the types
    /// T declares.
    /// </summary>
    public static T? Clone<T>(T obj)
    {
        var settings = new JsonSerializerSettings
        {
            TypeNameHandling = TypeNameHandling.None,
            ContractResolver = JsonHelper.Settings.ContractResolver,
        };
        return JsonConvert.DeserializeObject<T>(JsonConvert.SerializeObject(obj, settings), settings);
    }

    /// <summary>Seconds since 1970-01-01 00:00 local time, with fraction.</summary>
    public static double GetTimeStamp() => (DateTime.Now - new DateTime(1970, 1, 1)).TotalSeconds;

    public static string GetIpAdress()
    {
        try
        {
            var entry = Dns.GetHostEntry(Dns.GetHostName());
            return entry.AddressList.LastOrDefault(a => a.AddressFamily == AddressFamily.InterNetwork)?.ToString()
                ?? "";
        }
        catch (SocketException e)
        {
            return e.Message;
        }
    }

    /// <summary>The object's current address; objects move, so it is good for a log line only.</summary>
    public static string GetMemory(object obj) => "0x" + Unsafe.As<object, nint>(ref obj).ToString("X");
}
