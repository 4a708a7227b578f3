using Anatomy.Platform.Scene;

namespace Anatomy.Platform.UI.Kit;

/// <summary>A short message that fades out and removes itself after <see cref="Seconds"/>.</summary>
public sealed class Toast : Component
{
    private float _age;

    public float Seconds { get; set; } = 2;

    protected internal override void OnFrame()
    {
        _age += World.Clock.RealDeltaTime;
        var group = GetComponent<CanvasGroup>();
        if (group is not null && _age > Seconds - 0.3f)
            group.Alpha = Math.Clamp((Seconds - _age) / 0.3f, 0, 1);
        if (_age >= Seconds)
            World.Destroy(Object);
    }
}
