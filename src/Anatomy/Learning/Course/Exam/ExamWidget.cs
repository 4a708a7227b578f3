/*
 * Shows one courseware as a card and starts its mock exam on a tap. ExamWindow calls SetInfo each
 * time its list binds the cell, which replaces ModelInfo; the cover callback and StartExam both
 * read that field, so they act on the courseware shown at that moment. StartExam packs it into
 * AcceptData and hands it to AppManager.
 */
using Anatomy.Frame.Host;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Links;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Server.Content;

namespace Anatomy.Learning.Course.Exam;

/// <summary>One courseware of the exam catalog; a tap starts the mock exam on its model.</summary>
public sealed class ExamWidget : WidgetBase
{
    public Button? m_ClickButton;
    public Image? m_litImg;
    public Text? m_NameLabel;
    public SubjectData? ModelInfo;
    private bool _inited;

    protected override void OnCreate() => OnInit();

    public override void OnInit()
    {
        // OnCreate calls this, and it is public too; a second listener would start the exam twice
        // on one tap.
        if (_inited)
            return;
        _inited = true;
        m_ClickButton?.OnClick.AddListener(StartExam);
    }

    public override void OnRelease() { }

    public void SetInfo(SubjectData courseware)
    {
        ModelInfo = courseware;
        if (m_NameLabel is not null && courseware.name.Length > 0)
            m_NameLabel.Value = courseware.name;
        // Drops the previous courseware's picture at once; with an empty cover the card then stays
        // without one.
        if (m_litImg is not null)
            m_litImg.Sprite = null;
        if (courseware.cover.Length == 0)
            return;
        UpLoader.Instance.LoadTexture(
            courseware.cover,
            courseware.courseId,
            picture =>
            {
                // A recycled cell may show another courseware by now.
                if (ModelInfo == courseware && m_litImg is not null)
                    m_litImg.Sprite = Pictures.Texture(picture);
            }
        );
    }

    /// <summary>The exam of this courseware, through the same way in as the host's "openExam".</summary>
    private void StartExam()
    {
        // A tap before the first SetInfo has no courseware and does nothing.
        if (ModelInfo is not { } w)
            return;
        Log.Info("打开模拟考试界面，传参", Log.colorType.Green);
        // The chapter name comes from the catalog chosen at the time of the tap, not from the
        // courseware; with none chosen it is null. A missing resId likewise passes on as null
        // rather than as "0".
        AppManager.Instance.OpenExam(
            new AppManager.AcceptData
            {
                type = (int)w.InterfaceType,
                productId = Dec(w.productId),
                coursewareId = Dec(w.courseId),
                mainResourceId = w.resId is { } id ? Dec(id) : null,
                chapterName = ExamWindow.CurrentCatalog?.Name,
                coursewareName = w.name,
                modelName = w.modelName,
            },
            overPage: true
        );
    }

    /// <summary>
    /// The invariant culture keeps ids the same text under any device language, the minus sign
    /// included.
    /// </summary>
    private static string Dec(long v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
