using Anatomy.Platform.Scene;

namespace Anatomy.Frame.Singletons;

/// <summary>
/// A component singleton: the active T of the world's scenes, or a new object named after T when there is none.
/// A later instance replaces an earlier one; nothing is destroyed.
/// </summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>, new()
{
    public static T Instance
    {
        get
        {
            var world = World.Current;
            var slot = world.Static<Slot>();
            if (slot.Value is null || slot.Value.IsDestroyed || slot.Value.Object.IsDestroyed)
                slot.Value = world.FirstComponent<T>();
            if (slot.Value is null)
            {
                var o = new SceneObject(world, typeof(T).Name);
                slot.Value = o.GetComponent<T>() ?? o.AddComponent<T>();
            }
            return slot.Value;
        }
    }

    /// <summary>The stored instance without making one; null when none lives.</summary>
    public static T? Current
    {
        get
        {
            var slot = World.CurrentOrNull?.Static<Slot>();
            return slot?.Value is { IsDestroyed: false } v && !v.Object.IsDestroyed ? v : null;
        }
    }

    protected sealed override void OnCreate()
    {
        World.Static<Slot>().Value = (T)this;
        OnInit();
    }

    /// <summary>The manager's start-up, once, when its object first becomes active.</summary>
    protected virtual void OnInit() { }

    private sealed class Slot
    {
        public T? Value;
    }
}
