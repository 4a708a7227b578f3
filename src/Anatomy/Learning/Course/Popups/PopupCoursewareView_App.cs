using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Server.Content;

namespace Anatomy.Learning.Course.Popups;

/// <summary>Downloads a courseware document once and keeps its path; the module shows no document pages.</summary>
public sealed class PopupCoursewareView_App : VGUIView<PopupModel>
{
    public const string Path = "CoursewareView_App";

    public string pptPath = "";
    public Text? loadingText;
    public Text? titleLabel;
    public Button? closeBtn;

    public override void Init() => closeBtn?.OnClick.AddListener(CloseView);

    public override void OpenView(PopupModel model)
    {
        base.OpenView(model);
        SetInfo(model.data);
    }

    public void SetInfo(SubjectData item)
    {
        loadingText?.Object.SetActive(true);
        if (titleLabel is not null)
            titleLabel.Value = item.name;
        var extension = item.resPath.Contains(".pdf") ? ".pdf" : ".ppt";
        DownloadRes_App.Instance.GetCourseware(item.resPath, item.courseId, path => LoadPPT(path, extension));
    }

    public void LoadPPT(string path, string extension)
    {
        loadingText?.Object.SetActive(true);
        pptPath = path;
    }
}
