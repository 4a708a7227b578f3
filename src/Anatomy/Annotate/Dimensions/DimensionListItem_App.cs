using Anatomy.Frame.UI.CollectView;
using Anatomy.Frame.Views;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Server.Api.Marks;
using Anatomy.Viewer.Views.ModelScreen;

namespace Anatomy.Annotate.Dimensions;

/// <summary>One stored annotation in the list: its number, title and text, with show, edit, delete and eye buttons.</summary>
public sealed class DimensionListItem_App : AnnotationListRow
{
    private DimensionData? _data;

    public DimensionData? Data => _data;

    private static DimensionManager_App Manager => DimensionManager_App.Instance;

    public void SetInfo(DimensionData data)
    {
        _data = data;
        RefreshInfo();
        line.SetActive(true);
        toolPart.SetActive(true);
    }

    public void RefreshInfo()
    {
        if (_data is null)
            return;
        SetTexts(
            string.Format("{0}.{1}：", Transform.SiblingIndex + 1, _data.dimensionName),
            _data.dimensionDescribe ?? ""
        );
    }

    public override void OnSelectClick()
    {
        if (_data is not null && Manager.GetDimensionIconIsShow(_data))
            Manager.OnShowDimension(_data);
    }

    /// <summary>
    /// As for adding, the model screen's own bar and rails make way for the view's, and the list goes with them; once
    /// the edit is over the learner is back in the list.
    /// </summary>
    public override void OnEditorClick()
    {
        var world = World;
        UIManager.Instance.OpenView(
            DimensionDrawView_App.Path,
            new DimensionDrawModel
            {
                isEditor = true,
                data = _data,
                onClosed = () => world.FirstComponent<ModelDisplayView>()?.OpenAnnotationList(),
            },
            hide: true
        );
    }

    public override void OnDeleteClick() =>
        UIManager.Instance.OpenTipView(
            new CommonModel
            {
                Title = "提示",
                Content = "确认删除此标注吗？",
                // The screen keeps its rails folded behind the dialog, so no side panel opens that the list must survive.
                EnterButtonEvent = () =>
                {
                    if (_data is not null)
                        Manager.RemoveDimension(_data);
                },
            }
        );

    public override void OnShowClick() => Flip(showing: false);

    public override void OnHideClick() => Flip(showing: true);

    private void Flip(bool showing)
    {
        if (_data is null)
            return;
        Manager.SetDimensionIconIsShow(_data);
        showBtn.Object.SetActive(showing);
        hideBtn.Object.SetActive(!showing);
    }
}
