using Anatomy.Learning.Course.Records;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Learning.Course.Popups;

/// <summary>The picture popup with a title and a close button, for specimens and sections.</summary>
public sealed class PopupSpecimenView_App : PopupImageView_App
{
    public new const string Path = "SpecimenView_App";

    public Text? viewTitle;
    public Button? closeBtn;

    public override void Init() => closeBtn?.OnClick.AddListener(Close);

    public override void SetInfo(SubjectData item, DisplayType type)
    {
        if (viewTitle is not null)
            viewTitle.Value = item.name;
        base.SetInfo(item, type);
    }
}
