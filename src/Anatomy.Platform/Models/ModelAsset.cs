namespace Anatomy.Platform.Models;

/// <summary>
/// A model read from a bundle but not yet placed: made by the bundle's decoder on a worker, which parses the file
/// and builds its meshes then, so the frame thread only makes the objects. The file's bytes are not kept.
/// </summary>
public sealed class ModelAsset(string name, Stream file)
{
    private readonly DecodedModel _decoded = GltfImporter.Decode(file, name);

    public string Name { get; } = name;

    /// <summary>Builds the model's tree in a world; null and one logged error for a bad file.</summary>
    public Scene.SceneObject? Build(Scene.World world) => _decoded.Build(world);
}
