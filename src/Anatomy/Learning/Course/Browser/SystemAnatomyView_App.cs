/*
 * Opens a course browser on the product its model names: the base opening runs first, then the
 * data is loaded by productId, and closeBtn leads to CloseView.
 */
using Anatomy.Platform.UI.Controls;

namespace Anatomy.Learning.Course.Browser;

/// <summary>The course browser of systematic anatomy.</summary>
public class SystemAnatomyView_App : AnatomyView<AnatomyModel>
{
    public const string Path = "SystemAnatomyView_App";

    public Button? closeBtn;

    public override void OpenView(AnatomyModel model)
    {
        base.OpenView(model);
        LoadViewData(model.productId);
    }

    public override void BindEvent()
    {
        base.BindEvent();
        closeBtn?.OnClick.AddListener(CloseView);
    }
}
