using Anatomy.Platform.Scene;

namespace Anatomy.Platform.Models;

/// <summary>A model file read into meshes and materials on any thread, waiting to be placed in a world.</summary>
public sealed class DecodedModel
{
    private readonly GltfImporter.GltfBuild? _build;
    private readonly string? _error;

    internal DecodedModel(string name, GltfImporter.GltfBuild? build, string? error)
    {
        Name = name;
        _build = build;
        _error = error;
    }

    public string Name { get; }

    /// <summary>The model's tree, inactive; null and one logged error for a bad file. Only on the frame thread.</summary>
    public SceneObject? Build(World world)
    {
        if (_build is not null)
            return GltfImporter.Build(world, _build, Name);
        world.Log.Error($"Cannot load model '{Name}': {_error}");
        return null;
    }
}
