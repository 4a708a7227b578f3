/*
 * A view's state; BaseView acts on Escape only in Show.
 */
namespace Anatomy.Frame.Views;

public enum ViewMode
{
    None = 0,
    Show = 1,
    Hide = 2,
    Cover = 3,
}
