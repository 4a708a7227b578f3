/*
 * Signature of the UIEventListener events that pass the object, not pointer data.
 */
using Anatomy.Platform.Scene;

namespace Anatomy.Frame.Widgets;

public delegate void UIEventProxy(SceneObject gb);
