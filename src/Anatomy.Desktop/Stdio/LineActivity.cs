using Anatomy.Frame.Host;

namespace Anatomy.Desktop.Stdio;

/// <summary>Writes each event as one line and flushes it, so the host reads it at once.</summary>
internal sealed class LineActivity(TextWriter output, TextWriter log) : IHostActivity
{
    private bool _broken;

    public void VexelToMobile(string json)
    {
        if (_broken)
            return;
        try
        {
            // JSON written by the module holds no raw line breaks, so one event is one line.
            output.Write(json);
            output.Write('\n');
            output.Flush();
        }
        catch (IOException e)
        {
            _broken = true;
            log.WriteLine($"[Error] host output closed: {e.Message}");
        }
    }
}
