/*
 * Timer callback that receives the timer's stored Args, the same array at each tick.
 */
namespace Anatomy.Frame.Tools;

public delegate void TimerArgsHandler(object?[]? args);
