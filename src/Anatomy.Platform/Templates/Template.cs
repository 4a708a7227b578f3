using Anatomy.Platform.Scene;

namespace Anatomy.Platform.Templates;

/// <summary>A builder that makes one object tree, registered under its path. <see cref="RootType"/> is on its root.</summary>
public sealed record Template(string Path, Type RootType, Func<Transform?, SceneObject> Build);
