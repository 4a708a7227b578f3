using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Learning.Course.SideBars;
using Anatomy.Platform.UI.Controls;

namespace Anatomy.Learning.Course.Exam;

/// <summary>The exam catalog as a full view: the exam courses and their catalogs; a choice only records it.</summary>
public sealed class ExamCatalogView : VGUIView<NoneData>
{
    public const string Path = "ExamCatalogView";

    public Button? m_BackBtn;
    public SystemTogSideBar? m_systemTogSideBar;

    public override InputEscapeEvent? inputEscapeEvent => () => UIManager.Instance.CloseUI(Path);

    public override void Init()
    {
        m_BackBtn?.OnClick.AddListener(() => UIManager.Instance.CloseUI(Path));
        m_systemTogSideBar?.OnInit();
        m_systemTogSideBar?.SetInfo();
    }

    public void SelectAction(CatalogData node) { }

    public void SetInfo() { }

    protected override void OnDestroy() => m_BackBtn?.OnClick.RemoveAllListeners();
}
