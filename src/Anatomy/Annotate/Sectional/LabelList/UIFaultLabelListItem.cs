using Anatomy.Annotate.Dimensions;
using Anatomy.Annotate.Sectional.LabelEdit;
using Anatomy.Annotate.Sectional.Labels;
using Anatomy.Frame.UI.CollectView;
using Anatomy.Frame.Views;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Server.Api.Marks;

namespace Anatomy.Annotate.Sectional.LabelList;

/// <summary>One slice label in the list: number, title and description, with select, edit, delete and the eye.</summary>
public sealed class UIFaultLabelListItem : AnnotationListRow
{
    private FautLabelData? _data;

    public FautLabelData? Data => _data;

    private static UIFaultLabelManager Labels => UIFaultLabelManager.Instance;

    public void SetInfo(FautLabelData data, int number)
    {
        _data = data;
        RefreshInfo(number);
        line.SetActive(true);
        toolPart.SetActive(true);
        ShowEye(data);
    }

    /// <summary>The eye that fits: show for a hidden label, hide otherwise; an outline always stays, so it has none.</summary>
    private void ShowEye(FautLabelData data)
    {
        var eye = data.type != nameof(FautLabelType.NLine);
        var hidden = Labels.GetUIFaultLabelClick(data) is { IsHide: true };
        showBtn.Object.SetActive(eye && hidden);
        hideBtn.Object.SetActive(eye && !hidden);
    }

    public void RefreshInfo(int number)
    {
        if (_data is null)
            return;
        SetTexts($"{number}.{_data.name}：", _data.description ?? "");
    }

    public override void OnSelectClick()
    {
        if (_data is not null)
            Labels.Selected(_data);
    }

    /// <summary>Edits the record on a fresh copy of its label, which the label view owns and destroys.</summary>
    public override void OnEditorClick()
    {
        if (_data is null)
            return;
        var copy =
            Labels.GetUIFaultLabel(_data) is not null && Labels.faultLabelPart is { } on
                ? Labels.CopyLabel(_data, on)
                : null;
        UIManager.Instance.OpenView(FaultLabelDrawView.Path, new FaultLabelDrawModel(true, _data, copy));
    }

    public override void OnDeleteClick() =>
        UIManager.Instance.OpenTipView(
            new CommonModel
            {
                Title = "提示",
                Content = "确认删除此标注吗？",
                EnterButtonEvent = () =>
                {
                    if (_data is not null)
                        Labels.DeleteFaultLabel(_data);
                },
            }
        );

    public override void OnShowClick() => OnShow(true);

    public override void OnHideClick() => OnShow(false);

    private void OnShow(bool show)
    {
        if (_data is null)
            return;
        Labels.SetDimensionIconIsShow(_data, show);
        ShowEye(_data);
    }
}
