namespace Anatomy.Platform.Models;

/// <summary>
/// A model read from a bundle but not yet built: decoding may run on any thread, building objects only on the frame's.
/// </summary>
public sealed record ModelAsset(string Name, byte[] Bytes)
{
    /// <summary>Builds the model's tree in a world; null and one logged error for a bad file.</summary>
    public Scene.SceneObject? Build(Scene.World world) => GltfImporter.Load(world, Bytes, Name);
}
