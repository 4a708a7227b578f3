/*
 * Passes one registry to the browser, popup, favourites and exam template classes in turn, so a
 * single Register call covers all four groups.
 */
using Anatomy.Learning.Course.Browser;
using Anatomy.Platform.Templates;

namespace Anatomy.Learning.Course;

/// <summary>Registers the templates of every course-content view.</summary>
public static class CourseTemplates
{
    public static void Register(TemplateRegistry registry)
    {
        BrowserTemplates.Register(registry);
        Popups.PopupTemplates.Register(registry);
        Favourites.FavouriteTemplates.Register(registry);
        Exam.ExamTemplates.Register(registry);
    }
}
