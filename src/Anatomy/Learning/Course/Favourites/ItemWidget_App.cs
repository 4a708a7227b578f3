/*
 * Fills one recycled row with a favourite and carries out the taps on it. SetInfo may be called
 * again and again on the same cell, so the button handlers are attached once and look up the
 * current favourite when tapped. Rename, move and cancel each capture that favourite, ask the
 * learner through a prompt or dialog, and then run a static routine on AppManager that sends the
 * request. The routines work on the captured item alone, so a cell reused in the meantime does not
 * redirect them; rename and cancel then have the list view redraw.
 */
using System.Collections;
using Anatomy.Frame.Host;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Links;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Learning.Course.SideBars.App.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Server.Api;
using Anatomy.Server.Content;

namespace Anatomy.Learning.Course.Favourites;

/// <summary>
/// One favourite: a tap opens it on the model screen, the star cancels it, the more button renames or moves it.
/// Each change shows as done only once the server has agreed; otherwise a toast says so and the row stays.
/// </summary>
public sealed class ItemWidget_App : WidgetBase
{
    public const string RenameFailed = "修改失败";
    public const string MoveFailed = "移动失败";
    public const string CancelFailed = "取消失败";

    public Button? m_ClickButton;
    public Button? m_CollectButton;
    public Button? m_MoreButton;
    public Text? m_Label;
    public Image? m_IconImage;
    public SubjectData? m_SubjectData;
    /// <summary>
    /// Keeps a second OnInit, after the one from OnCreate, from adding the listeners again, which
    /// would make one tap act twice.
    /// </summary>
    private bool _inited;

    public SubjectData? SubjectData => m_SubjectData;

    protected override void OnCreate() => OnInit();

    public override void OnInit()
    {
        if (_inited)
            return;
        _inited = true;
        m_ClickButton?.OnClick.AddListener(() =>
        {
            if (m_SubjectData is { } item)
                AppManager.Instance.StartRoutine(ModelScreen.OpenFavourite(item));
        });
        m_MoreButton?.OnClick.AddListener(CollectMoreClick);
        m_CollectButton?.OnClick.AddListener(CancelCollectEvent);
    }

    public override void OnRelease() => m_ClickButton?.OnClick.RemoveAllListeners();

    public void SetInfo(SubjectData favourite)
    {
        // Removes the picture of the favourite this cell showed before; without a cover, or while
        // the cell is inactive, the method returns early and the icon stays empty.
        SetIcon(null);
        // Stored before the load is requested, since the callback compares this field with the
        // favourite it was started for.
        m_SubjectData = favourite;
        SetLabel(favourite.name);
        if (favourite.cover.Length == 0 || !Object.ActiveInTree)
            return;
        UpLoader.Instance.LoadTexture(
            favourite.cover,
            favourite.collectId,
            picture =>
            {
                // A recycled cell may show another favourite by now.
                if (m_SubjectData == favourite)
                    SetIcon(Pictures.Texture(picture));
            }
        );
    }

    public void SetIcon(UiTexture? sprite)
    {
        if (m_IconImage is not null)
            m_IconImage.Sprite = sprite;
    }

    public void SetLabel(string text)
    {
        if (m_Label is not null)
            m_Label.Value = text;
    }

    public void SetClickActive(bool value)
    {
        if (m_ClickButton is not null)
            m_ClickButton.Interactable = value;
    }

    public void SetCollectActive(bool value) => m_CollectButton?.Object.SetActive(value);

    public void CollectMoreClick()
    {
        Log.Info("修改资源名称名称和外键目录id");
        Prompts.Options(("编辑名称", EditorNameEvent), ("移动收藏", MoveCollectEvent));
    }

    public void EditorNameEvent()
    {
        Log.Info("打开编辑名称界面");
        if (m_SubjectData is { } item)
            Prompts.Input("编辑名称", item.name, name => AppManager.Instance.StartRoutine(Rename(item, name)));
    }

    /// <summary>
    /// IsInput stays false, so the dialog insists on a chosen catalog and then runs
    /// EnterButtonEvent instead of handing over a name.
    /// </summary>
    public void MoveCollectEvent()
    {
        if (m_SubjectData is not { } item)
            return;
        var dialog = default(ChangeCollectView_App);
        UIManager.Instance.OpenView<ChangeCollectView_App, ChangeCollectModel>(
            ChangeCollectView_App.Path,
            new ChangeCollectModel
            {
                Title = "移动收藏",
                EnterLabel = "移动",
                EnterButtonEvent = () =>
                {
                    // Looked up when the button is pressed, at which point the dialog is open. Its
                    // target is read here, before the dialog closes, and passed on as a plain
                    // number; 0 means the system side was chosen.
                    dialog ??= UIManager.Instance.Get<ChangeCollectView_App>(ChangeCollectView_App.Path);
                    AppManager.Instance.StartRoutine(Move(item, dialog?.TargetCatalogId ?? 0));
                },
            }
        );
    }

    public void CancelCollectEvent()
    {
        if (m_SubjectData is { } item)
            Prompts.Confirm("取消收藏", "是否取消收藏", () => AppManager.Instance.StartRoutine(Cancel(item)));
    }

    private static IEnumerator Rename(SubjectData item, string name)
    {
        // Stays false when the answer is null or unsuccessful, so both end in the failure toast
        // with the old name kept.
        var agreed = false;
        yield return RequestManager.Instance.ChangeAddRequestAsync(
            Dec(item.collectId),
            name,
            a => agreed = a?.IsSuccess == true
        );
        if (!agreed)
        {
            Prompts.Toast(RenameFailed);
            yield break;
        }
        // The item is the same object the list holds, so changing its name in place and refreshing
        // is enough to show it without another request.
        item.name = name;
        Prompts.Toast("修改成功");
        UIManager.Instance.Get<CollectListView_App>(CollectListView_App.Path)?.Refresh();
    }

    private static IEnumerator Move(SubjectData item, long target)
    {
        var agreed = false;
        yield return RequestManager.Instance.MoveAddRequestAsync(
            Dec(item.collectId),
            Dec(target),
            a => agreed = a?.IsSuccess == true
        );
        Prompts.Toast(agreed ? "移动成功" : MoveFailed);
    }

    /// <summary>
    /// Success needs more than IsSuccess: a data value of 1, or none at all, counts as cancelled,
    /// while 0 leads to the failure toast and keeps the row.
    /// </summary>
    private static IEnumerator Cancel(SubjectData item)
    {
        var agreed = false;
        // The server counts what it deleted: none means the favourite was already gone.
        yield return RequestManager.Instance.DeleteAddRequestAsync(
            [item.collectId],
            a => agreed = a?.IsSuccess == true && (a.data is null || (long?)a.data is not 0)
        );
        if (!agreed)
        {
            Prompts.Toast(CancelFailed);
            yield break;
        }
        Prompts.Toast("取消成功");
        // Reaches RemoveSubjectData of the list view that was initialised last; with no handler
        // set, nothing happens.
        CollectListView_App.RemoveElementEvent?.Invoke(item);
    }

    /// <summary>
    /// The invariant culture keeps ids in one form whatever the device's language, including the
    /// minus sign.
    /// </summary>
    private static string Dec(long v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
