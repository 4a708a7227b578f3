using Anatomy.Frame.Host;
using Anatomy.Frame.UI.CollectView;
using Anatomy.Frame.Views;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Server.Api.Marks;

namespace Anatomy.Annotate.Dimensions;

/// <summary>One stored annotation in the list: its number, title and text, with show, edit, delete and eye buttons.</summary>
public sealed class DimensionListItem_App : Component
{
    public SceneObject line = null!;
    public SceneObject toolPart = null!;
    public Button selectBtn = null!;
    public Button editorBtn = null!;
    public Button deleteBtn = null!;
    public Button showBtn = null!;
    public Button hideBtn = null!;

    /// <summary>Number and title; texts from people are never read as markup.</summary>
    public Text label = null!;

    public Text describe = null!;
    private DimensionData? _data;

    public DimensionData? Data => _data;

    private static DimensionManager_App Manager => DimensionManager_App.Instance;

    protected override void OnCreate()
    {
        selectBtn.OnClick.AddListener(OnSelectClick);
        editorBtn.OnClick.AddListener(OnEditorClick);
        deleteBtn.OnClick.AddListener(OnDeleteClick);
        showBtn.OnClick.AddListener(OnShowClick);
        hideBtn.OnClick.AddListener(OnHideClick);
    }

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
        label.Value = string.Format("{0}.{1}：", Transform.SiblingIndex + 1, _data.dimensionName);
        describe.Value = _data.dimensionDescribe ?? "";
    }

    public void OnSelectClick()
    {
        if (_data is not null && Manager.GetDimensionIconIsShow(_data))
            Manager.OnShowDimension(_data);
    }

    public void OnEditorClick() =>
        UIManager.Instance.OpenView(
            DimensionDrawView_App.Path,
            new DimensionDrawModel { isEditor = true, data = _data }
        );

    public void OnDeleteClick() =>
        UIManager.Instance.OpenTipView(
            new CommonModel
            {
                Title = "提示",
                Content = "确认删除此标注吗？",
                CancelButtonEvent = () => AppManager.Instance.cancelLableHide = true,
                EnterButtonEvent = () =>
                {
                    AppManager.Instance.cancelLableHide = true;
                    if (_data is not null)
                        Manager.RemoveDimension(_data);
                },
            }
        );

    public void OnShowClick() => Flip(showing: false);

    public void OnHideClick() => Flip(showing: true);

    private void Flip(bool showing)
    {
        if (_data is null)
            return;
        Manager.SetDimensionIconIsShow(_data);
        showBtn.Object.SetActive(showing);
        hideBtn.Object.SetActive(!showing);
    }
}
