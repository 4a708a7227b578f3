/*
 * Callback without arguments, used for a Timer's plain handler and its events.
 */
namespace Anatomy.Frame.Tools;

public delegate void TimeHelps();
