/*
 * Pairs a widget's set-up with its release, both left to its owner.
 */
namespace Anatomy.Frame.Views;

public interface IWidgetBase
{
    void OnInit();

    void OnRelease();
}
