using System.Numerics;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Links;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Server.Content;

namespace Anatomy.Learning.Course.Popups;

/// <summary>
/// Downloads a courseware document once and keeps its path; page pictures, when some are given, are shown one
/// under another, each fitted to the page area.
/// </summary>
public sealed class PopupCoursewareView_App : VGUIView<PopupModel>
{
    public const string Path = "CoursewareView_App";

    public string pptPath = "";
    public Func<Transform, Image>? pptItemTemplate;
    public RectTransform? pptPart;
    public RectTransform? contentScrollTran;
    public ScrollRect? contentScrollbar;
    public Text? loadingText;
    public Text? titleLabel;
    public Button? closeBtn;

    public override void Init() => closeBtn?.OnClick.AddListener(CloseView);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (pptPart is null)
            return;
        foreach (var page in pptPart.Children.ToArray())
            page.Object.DestroyNow();
    }

    public override void OpenView(PopupModel model)
    {
        base.OpenView(model);
        SetInfo(model.Item);
    }

    public void SetInfo(SubjectData item)
    {
        loadingText?.Object.SetActive(true);
        if (titleLabel is not null)
            titleLabel.Value = item.name;
        if (item.resPath.Length == 0)
            return;
        var extension = item.resPath.Contains(".pdf") ? ".pdf" : ".ppt";
        DownloadRes_App.Instance.GetCourseware(item.resPath, item.courseId, path => LoadPPT(path, extension));
    }

    public void LoadPPT(string path, string extension)
    {
        loadingText?.Object.SetActive(true);
        pptPath = path;
    }

    /// <summary>One image a page, in order, then the list at its top and the loading note away.</summary>
    public void CreatPPTImages(IReadOnlyList<Texture2D>? pages)
    {
        if (pages is not { Count: > 0 } || pptItemTemplate is null || pptPart is null)
            return;
        foreach (var picture in pages)
        {
            var image = pptItemTemplate(pptPart);
            image.Sprite = Pictures.Texture(picture);
            var size = AutoSize(picture);
            image.Size(size.X, size.Y);
        }
        if (contentScrollbar is not null)
            contentScrollbar.VerticalFraction = 1;
        loadingText?.Object.SetActive(false);
        World.Log.Info("ppt显示完成！");
    }

    /// <summary>The page at the area's width, or at its height when it would then be taller than the area.</summary>
    public Vector2 AutoSize(Texture2D picture)
    {
        var area = contentScrollTran?.Size ?? Vector2.Zero;
        var (w, h) = ((float)picture.Width, (float)picture.Height);
        if (w <= 0 || h <= 0)
            return Vector2.Zero;
        var tall = area.X * h / w;
        return tall > area.Y ? new Vector2(area.Y * w / h, area.Y) : new Vector2(area.X, tall);
    }
}
