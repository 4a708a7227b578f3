using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Frame.UI.Handles;

/// <summary>A button that remembers a selected state; its image turns by <see cref="m_Revolve"/> degrees when set so.</summary>
public sealed class RevolveButton : Button
{
    public float m_Revolve = 90;
    public bool m_IsSelect;

    /// <summary>Set whenever the state changes, for a template that animates the turn.</summary>
    public bool Moveing;

    public Image? m_CurrentImage;

    public bool Select
    {
        get => m_IsSelect;
        set
        {
            m_IsSelect = value;
            Moveing = true;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_CurrentImage = GetComponent<Image>();
        SetRevolve(false);
        OnClick.AddListener(() => Select = !m_IsSelect);
    }

    protected override void OnDestroy() => OnClick.RemoveAllListeners();

    public void SetRevolve(bool value)
    {
        m_IsSelect = value;
        if (m_CurrentImage is { } image)
            image.Transform.LocalRotation = Euler.ToQuaternion(new(0, 0, value ? m_Revolve : 0));
    }

    public void RevolveTween(bool value, float duration) => Moveing = true;
}
