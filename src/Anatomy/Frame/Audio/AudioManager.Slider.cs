using Anatomy.Frame.Utility;
using Anatomy.Frame.Widgets;
using Anatomy.Platform.UI.Controls;

namespace Anatomy.Frame.Audio;

public sealed partial class AudioManager
{
    /// <summary>
    /// Binds a progress slider to a channel: holding it pauses a playing channel, letting go (after a drag too)
    /// plays on, and moving it seeks. Nothing for an unknown channel.
    /// </summary>
    public void AddProgressSliderEvent(Slider slider, int index)
    {
        if (Source(index) is null)
            return;
        var trigger = slider.Object.GetOrAddComponent<UIEventListener>();
        trigger.OnMouesDown += _ => OnAudioSliderDown(index);
        trigger.OnMouseUp += _ => OnAudioSliderUp(index);
        trigger.OnMouseEndDrag += _ => OnAudioSliderUp(index);
        slider.OnValueChanged.AddListener(v => SetAudioProgress(v, index));
    }
}
