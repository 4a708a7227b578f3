using Anatomy.Frame.Utility;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Frame.UI.Handles;

/// <summary>A toggle whose child image "Background" shows only while it is off.</summary>
public sealed class MenuToggle : Toggle
{
    public Image? m_Background;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Background = UIHelper.FindChildObject<Image>(Transform, "Background");
        OnValueChanged.AddListener(on =>
        {
            if (m_Background is not null)
                m_Background.Enabled = !on;
        });
    }
}
