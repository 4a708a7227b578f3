namespace Anatomy.Platform.Scene;

/// <summary>Game time (scaled) and real time. The host loop or a test advances it, one frame at a time.</summary>
public sealed class Clock
{
    /// <summary>Length of the fixed physics step, in game seconds.</summary>
    public float FixedStep { get; set; } = 0.02f;

    public float TimeScale { get; set; } = 1f;

    /// <summary>Game seconds since start; stops while <see cref="TimeScale"/> is 0.</summary>
    public double Time { get; private set; }

    /// <summary>Game seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds since start, unscaled.</summary>
    public double RealTime { get; private set; }

    public float RealDeltaTime { get; private set; }

    public int FrameCount { get; private set; }

    /// <summary>Fixed steps that fall into the current frame.</summary>
    public int FixedStepsThisFrame { get; private set; }

    /// <summary>Whole fixed steps since start.</summary>
    public long FixedStepCount { get; private set; }

    private double _fixedAccumulator;

    internal void Advance(float realSeconds)
    {
        if (realSeconds < 0 || float.IsNaN(realSeconds))
            realSeconds = 0;
        RealDeltaTime = realSeconds;
        DeltaTime = realSeconds * TimeScale;
        RealTime += realSeconds;
        Time += DeltaTime;
        FrameCount++;
        _fixedAccumulator += DeltaTime;
        var steps = (int)Math.Floor(_fixedAccumulator / FixedStep);
        _fixedAccumulator -= steps * FixedStep;
        FixedStepsThisFrame = steps;
        FixedStepCount += steps;
    }
}
