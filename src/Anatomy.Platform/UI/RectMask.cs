using Anatomy.Platform.Scene;

namespace Anatomy.Platform.UI;

/// <summary>Clips drawing and taps of everything below to this rectangle, as a scroll view's viewport does.</summary>
public sealed class RectMask : Component { }
