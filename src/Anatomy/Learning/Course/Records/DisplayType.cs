namespace Anatomy.Learning.Course.Records;

/// <summary>The material types of a course, as the content views filter by them.</summary>
public enum DisplayType
{
    HumanBody = 0,
    Video = 1,
    CourseWare = 2,
    Anims = 3,
    Kdm = 4,
    Atlas = 5,
    Specimen = 6,
    Section = 7,
    Picture = 8,
    Audio = 9,
    Anims3d = 10,
    No = 11,
}
