/*
 * Reads clocks, converts between time counts and dates, and runs a count-down. The methods do not
 * share one base: some count from the UTC epoch, GetDateName reads the local clock, and
 * TimeZoneToDateTime starts from 08:00 local time. Units differ too, seconds in some and
 * milliseconds in others, so check both before feeding one method's result to another.
 */
using System.Collections;
using System.Globalization;
using Anatomy.Frame.Logging;
using Anatomy.Platform.Routines;
using Anatomy.Platform.Scene;

namespace Anatomy.Frame.Utility;

/// <summary>Time stamps, date texts and the count-down routine.</summary>
public static class TimeHelper
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Whole seconds since 1970 UTC, rounded halves to even.</summary>
    public static long GetTimestamp()
    {
        var s = (long)Math.Round((DateTime.UtcNow - Epoch).TotalSeconds, MidpointRounding.ToEven);
        // With no current world the log line is skipped and the value still returned.
        World.CurrentOrNull?.Log.Info(s.ToString(CultureInfo.InvariantCulture));
        return s;
    }

    /// <summary>The current Unix time in milliseconds.</summary>
    public static long GetTimeZone()
    {
        var ms = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        Log.Info("GetTimeZone:" + ms);
        return ms;
    }

    /// <summary>
    /// Local time with zero-padded fields, largest unit first, so names sort by time as plain text.
    /// </summary>
    public static string GetDateName()
    {
        var n = DateTime.Now;
        return string.Format(
            CultureInfo.InvariantCulture,
            "{0:D4}-{1:D2}-{2:D2}-{3:D2}-{4:D2}-{5:D2}",
            n.Year,
            n.Month,
            n.Day,
            n.Hour,
            n.Minute,
            n.Second
        );
    }

    /// <summary>
    /// Shows UTC, with no shift to the device's zone.
    /// </summary>
    public static string TimestampToTime(long seconds)
    {
        var text = Epoch.AddSeconds(seconds).ToString(CultureInfo.InvariantCulture);
        World.CurrentOrNull?.Log.Info(text);
        return text;
    }

    /// <summary>1970-01-01 08:00 of the device's zone, in UTC, plus the milliseconds.</summary>
    public static DateTime TimeZoneToDateTime(long ms) =>
        TimeZoneInfo
            .ConvertTimeToUtc(new DateTime(1970, 1, 1, 8, 0, 0, DateTimeKind.Unspecified), TimeZoneInfo.Local)
            .AddMilliseconds(ms);

    /// <summary>
    /// The text depends on the device's zone: for 0 ms it reads 00:00 where the zone is eight hours
    /// ahead of UTC, but 08:00 where it equals UTC.
    /// </summary>
    public static string MillisecondsToTimeZone(long ms)
    {
        var text = TimeZoneToDateTime(ms).ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        Log.Info("MillisecondsToTimeZone:" + text);
        return text;
    }

    /// <summary>
    /// Subtracts the clock reading as it stands, whatever its Kind, and drops fractions of a
    /// millisecond.
    /// </summary>
    public static long DateTimeToTimeZone(DateTime dateTime) =>
        (long)(dateTime - new DateTime(1970, 1, 1)).TotalMilliseconds;

    public static string GetResidueTime(DateTime start, DateTime end)
    {
        var t = end - start;
        // Each part is a remainder, not a total: 93784 seconds give 1 day, 2 hours, 3 minutes and
        // 4 seconds.
        return t.Days < 0
            ? string.Format(CultureInfo.InvariantCulture, "剩余时间：{0}时{1}分{2}秒", t.Hours, t.Minutes, t.Seconds)
            : string.Format(
                CultureInfo.InvariantCulture,
                "剩余时间：{0}天{1}时{2}分{3}秒",
                t.Days,
                t.Hours,
                t.Minutes,
                t.Seconds
            );
    }

    /// <summary>Shows "mm:ss" once a game second from the total down to zero, then calls done a second later.</summary>
    public static IEnumerator CountDown(int totalSeconds, Action<string> refresh, Action? done)
    {
        // Zero is included, so a total of 3 refreshes four times; a negative total goes straight
        // to done.
        for (var t = totalSeconds; t >= 0; t--)
        {
            // Below 600 seconds the minutes have one digit and need the zero: 75 gives "01:15".
            var minutes = t < 600 ? "0" + (t / 60) : (t / 60).ToString(CultureInfo.InvariantCulture);
            var seconds = t % 60 <= 9 ? "0" + (t % 60) : (t % 60).ToString(CultureInfo.InvariantCulture);
            refresh(minutes + ":" + seconds);
            yield return Wait.Seconds(1);
        }
        done?.Invoke();
    }
}
