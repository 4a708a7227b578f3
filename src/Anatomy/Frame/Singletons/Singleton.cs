using Anatomy.Platform.Scene;

namespace Anatomy.Frame.Singletons;

/// <summary>A plain singleton: one T per world, made with its parameterless constructor on first use.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    public static T Instance => World.Current.Static<T>();
}
