namespace Anatomy.Desktop.Host;

/// <summary>The tabs of the shelf's bottom bar, left to right.</summary>
public enum HomeTab
{
    Models,
    Courses,
    Favourites,
    Exams,
}
