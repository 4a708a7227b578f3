using System.Collections;
using Anatomy.Platform.Scene;

namespace Anatomy.Platform.Routines;

/// <summary>A running C# iterator. Yield a wait object, another routine or an iterator to wait for it.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        OwnerObject = owner?.Object;
        Stack.Push(body);
    }

    public Component? Owner { get; }

    internal SceneObject? OwnerObject { get; }

    public bool IsDone { get; internal set; }

    /// <summary>What the current step waits for, or null to resume next frame.</summary>
    internal object? Waiting { get; set; }
}
