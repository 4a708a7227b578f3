namespace Anatomy.Frame.Tools;

/// <summary>An action that runs <see cref="count"/> times, <see cref="delayTime"/> seconds of real time apart.</summary>
public sealed class Delay
{
    public Action? action;
    public float delayTime;

    /// <summary>Real time of the next run.</summary>
    public float time;

    /// <summary>Runs left.</summary>
    public int count;
}
