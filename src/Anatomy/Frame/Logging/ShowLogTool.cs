using System.Text;
using Anatomy.Platform.Logging;
using Anatomy.Platform.Scene;

namespace Anatomy.Frame.Logging;

/// <summary>The on-screen log console: keeps the last console lines and shows them in a panel that can be cleared.</summary>
public sealed partial class ShowLogTool : Component
{
    public int logCount = 300;
    public string m_ShowLog = "";
    public string hitLabel = "关闭";

    private readonly Queue<string> logQueue = new();
    private bool showFlag;

    public IReadOnlyCollection<string> Lines => logQueue;

    public bool ShowFlag
    {
        get => showFlag;
        set
        {
            showFlag = value;
            hitLabel = value ? "关闭" : "打开";
        }
    }

    protected override void OnFirstFrame()
    {
        World.Log.MessageReceived += WriteVexelLog;
        ShowFlag = false;
        OnConsoleStarted();
    }

    public void WriteVexelLog(LogEntry entry)
    {
        // Lines from other threads are collected on the frame thread.
        if (Environment.CurrentManagedThreadId == World.MainThread)
            WriteInLogQueue(entry.Message, entry.Level);
        else
            World.Post(() => WriteInLogQueue(entry.Message, entry.Level));
    }

    public void WriteInLogQueue(string text, LogLevel type)
    {
        logQueue.Enqueue(
            type switch
            {
                LogLevel.Error => "Error：" + text + " ",
                LogLevel.Warning => "Warning：" + text + " ",
                LogLevel.Info => "Debug：" + text + " ",
                _ => "Debug：" + text,
            }
        );
        while (logQueue.Count > logCount)
            logQueue.Dequeue();
        var sb = new StringBuilder();
        foreach (var line in logQueue)
            sb.Append("\r\n").Append(line);
        m_ShowLog = sb.ToString();
        OnTextChanged();
    }

    /// <summary>"清空": empties the panel.</summary>
    public void Clear()
    {
        logQueue.Clear();
        m_ShowLog = "";
        OnTextChanged();
    }

    /// <summary>The body of a movable console window; it only marks that it ran.</summary>
    public void WindowFunction(int id) => World.Log.Info("WindowFunction");

    partial void OnConsoleStarted();

    partial void OnTextChanged();
}
