namespace Anatomy.Frame.Views;

/// <summary>The operations the view manager calls on a view with a model.</summary>
public interface IVGUIView<in TModel>
{
    void OpenView(TModel model);

    void CloseView();

    void ResetView();
}
