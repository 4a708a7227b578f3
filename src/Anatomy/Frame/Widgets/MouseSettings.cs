namespace Anatomy.Frame.Widgets;

/// <summary>The orbit camera's input settings: which pointer button orbits, and how strongly pointer and wheel act.</summary>
public readonly record struct MouseSettings(int mouseButtonID, float pointerSensitivity, float wheelSensitivity);
