using Anatomy.Platform.Input;
using Anatomy.Platform.Input.Gestures;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Events;

namespace Anatomy.Annotate.Sectional.PinchZoom;

/// <summary>
/// The fingers of the touch library, without those that began over the UI; the picture's own area does not count as
/// UI, so fingers that began on it stay.
/// </summary>
public sealed class FingerFilter(World world, SceneObject area)
{
    private readonly Dictionary<int, bool> _kept = [];
    private readonly List<Touch> _fingers = [];

    public SceneObject Area => area;

    /// <summary>This frame's kept fingers, in id order. Each finger is judged once, by where it began.</summary>
    public IReadOnlyList<Touch> Get()
    {
        var all = Fingers.Of(world).Get(ignoreStartedOverGui: false);
        _fingers.Clear();
        for (var i = 0; i < all.Count; i++)
        {
            var t = all[i];
            if (!_kept.TryGetValue(t.FingerId, out var keep) || t.Phase == TouchPhase.Began)
                _kept[t.FingerId] = keep = BeganHere(t);
            if (keep)
                _fingers.Add(t);
        }
        if (all.Count == 0)
            _kept.Clear();
        return _fingers;
    }

    private bool BeganHere(Touch t) =>
        EventSystem.Of(world).HitAt(t.StartPosition) is not { } hit || hit.Transform.IsChildOf(area.Transform);
}
