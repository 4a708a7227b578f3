using Anatomy.Learning.Course.Browser;

namespace Anatomy.Tests.Course;

public class BrowserTests
{
    [Fact]
    public void A_chapter_lists_its_types_and_items()
    {
        using var w = new CourseWorld();
        w.Views.OpenView(SystemAnatomyView_App.Path, new AnatomyModel(1));
        w.TapWhenShown("运动系统");
        w.Until(() => w.Shows("全身骨骼"), "the model courseware");
        w.Ui.SaveScreen("browser-chapter");
    }
}
