namespace Anatomy.Platform.Scene;

/// <summary>The frame's phases, in the order they run.</summary>
public enum FramePhase
{
    Input,
    UiEvents,
    Finished,
    Frame,
    Routines,
    LateFrame,
    Draw,
    EndOfFrame,
}

/// <summary>A part of the platform (input, UI, renderer) that runs once a frame at its phase.</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }

    void Run(World world);
}
