using Anatomy.Frame.Logging;

namespace Anatomy.Frame.Views;

/// <summary>A view with one value-type model; the back key closes it through the view stack.</summary>
public abstract class VGUIView<TModel> : BaseView, IVGUIView<TModel>
    where TModel : struct
{
    public TModel m_ModelData;

    public override InputEscapeEvent? inputEscapeEvent => CloseView;

    public virtual void OpenView(TModel model) => m_ModelData = model;

    public virtual void CloseView()
    {
        UIManager.Instance.BackToLastForm(null);
        Log.Info("返回上一级");
    }

    public virtual void ResetView() { }
}
