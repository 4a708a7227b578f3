using System.Collections;
using Anatomy.Annotate.Sectional.State;
using Anatomy.Platform.Rendering;

namespace Anatomy.Tests.Annotate.Sectional;

/// <summary>Slice packages held in memory: each answers after a set number of frames; unknown names are missing.</summary>
internal sealed class FakeSlices : ISliceSource
{
    public Dictionary<string, int> Delay { get; } = [];

    public HashSet<string> Missing { get; } = [];

    public List<string> Asked { get; } = [];

    public IEnumerator Load(string packageName, Action<object[]> loaded)
    {
        Asked.Add(packageName);
        for (var i = Delay.GetValueOrDefault(packageName); i > 0; i--)
            yield return null;
        loaded(Missing.Contains(packageName) ? [] : Package(packageName, 3));
    }

    /// <summary>One slice picture of each plane and a radiological series of n, named as the packer names them.</summary>
    public static object[] Package(string name, int n)
    {
        var all = new List<object>();
        foreach (var plane in new[] { "Level", "Coronal", "Sagittal" })
        {
            all.Add(new Texture2D(40, 30) { Name = $"{name}_{plane}_Fault" });
            for (var i = 0; i < n; i++)
                all.Add(new Texture2D(20, 20) { Name = $"{name}_{plane}_Screenage_{i}" });
        }
        return [.. all];
    }
}
