/*
 * Callback a view in Show mode runs when Escape goes down.
 */
namespace Anatomy.Frame.Views;

public delegate void InputEscapeEvent();
