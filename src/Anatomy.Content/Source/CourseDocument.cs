namespace Anatomy.Content.Source;

/// <summary>
/// course.json: products &gt; chapters &gt; coursewares. Beyond that tree a courseware may carry
/// <c>type</c> (its material type, 0 = a model), <c>cover</c>, <c>materials</c> (files shown beside the model)
/// and <c>questions</c> (single-choice practice questions). <c>cover</c> and a material's <c>path</c> name a
/// file below media/ or an http(s) address.
/// </summary>
public sealed class CourseDocument
{
    public List<CourseProduct> products = [];
}
