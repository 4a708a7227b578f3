using System.Collections;

namespace Anatomy.Annotate.Sectional.State;

/// <summary>Fetches the assets of one slice package; the handler gets an empty array when the slice is missing.</summary>
public interface ISliceSource
{
    IEnumerator Load(string packageName, Action<object[]> loaded);
}
