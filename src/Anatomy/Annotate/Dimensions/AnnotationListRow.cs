using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Theme = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Annotate.Dimensions;

/// <summary>
/// A row of an annotation list, 3D or on a slice: number and title, the text after them, and select, eye, edit and
/// delete buttons. The rows differ only in what their buttons do.
/// </summary>
public abstract class AnnotationListRow : Component
{
    public SceneObject line = null!;
    public SceneObject toolPart = null!;
    public Button selectBtn = null!;
    public Button editorBtn = null!;
    public Button deleteBtn = null!;
    public Button showBtn = null!;
    public Button hideBtn = null!;

    /// <summary>Number and title; texts from people are never read as markup.</summary>
    public Text label = null!;

    public Text describe = null!;

    protected override void OnCreate()
    {
        selectBtn.OnClick.AddListener(OnSelectClick);
        editorBtn.OnClick.AddListener(OnEditorClick);
        deleteBtn.OnClick.AddListener(OnDeleteClick);
        showBtn.OnClick.AddListener(OnShowClick);
        hideBtn.OnClick.AddListener(OnHideClick);
    }

    /// <summary>Number and title, then the text under them; with no text the title stands in the row's middle.</summary>
    protected void SetTexts(string title, string text)
    {
        label.Value = title;
        describe.Value = text;
        label.Fill(Theme.Margin, 6, 140, text.Length == 0 ? 6 : 28);
    }

    public abstract void OnSelectClick();

    public abstract void OnEditorClick();

    public abstract void OnDeleteClick();

    public abstract void OnShowClick();

    public abstract void OnHideClick();

    /// <summary>Builds a row of the shared look and wires it, whole before it wakes.</summary>
    public static SceneObject Build<T>(Transform parent, string name)
        where T : AnnotationListRow, new()
    {
        // Rows are made while a list runs: the row's wiring must be in place before it wakes.
        using var building = parent.Object.World.Building();
        var p = DimensionListTemplate.RowParts(parent, name);
        var row = p.Row.Object.AddComponent<T>();
        row.line = p.Line.Object;
        row.toolPart = p.Tools.Object;
        row.selectBtn = p.Select;
        (row.showBtn, row.hideBtn, row.editorBtn, row.deleteBtn) = (p.Show, p.Hide, p.Edit, p.Delete);
        row.label = p.Title;
        row.describe = p.Text;
        return p.Row.Object;
    }
}
