namespace Anatomy.Frame.UI.Handles;

/// <summary>A button that keeps its look when turned off; it only stops taking taps.</summary>
public sealed class NoneButton : ButtonBase
{
    public override void SetInteractableButton(bool value)
    {
        if (m_ButtnImage is not null)
            m_ButtnImage.BlocksRays = value;
    }
}
