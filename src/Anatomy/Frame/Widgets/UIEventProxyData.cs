/*
 * Signature of the UIEventListener drag events, which pass on the pointer data.
 */
using Anatomy.Platform.UI.Events;

namespace Anatomy.Frame.Widgets;

public delegate void UIEventProxyData(PointerEventData evenData);
