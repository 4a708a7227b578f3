using Anatomy.Platform.Scene;

namespace Anatomy.Server.Api.Links;

/// <summary>A component singleton of the world: made on an object named after the type on first use.</summary>
public abstract class ComponentSingleton<T> : Component
    where T : ComponentSingleton<T>, new()
{
    public static T Instance =>
        World.Current.Static(() =>
        {
            var o = new SceneObject(World.Current, typeof(T).Name);
            var c = o.AddComponent<T>();
            c.OnInit();
            return c;
        });

    protected virtual void OnInit() { }
}
