using Anatomy.Platform.Scene;

namespace Anatomy.Platform.Rendering;

/// <summary>A component the renderer draws: it has world bounds and one material per submesh.</summary>
public abstract class Drawable : Component
{
    private Material[] _materials = [];
    private bool _ownMaterials;

    /// <summary>World-space box around what is drawn; culling and back-to-front sorting use it.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The materials as assigned, shared with whoever else holds them.</summary>
    public Material[] SharedMaterials
    {
        get => (Material[])_materials.Clone();
        set
        {
            _materials = (Material[])value.Clone();
            _ownMaterials = false;
            TouchRenderer();
        }
    }

    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set => SharedMaterials = value is null ? [] : [value];
    }

    /// <summary>
    /// This drawable's own copies of its materials, made on first use, so changing them changes no other object.
    /// </summary>
    public Material[] Materials
    {
        get
        {
            if (!_ownMaterials)
            {
                for (var i = 0; i < _materials.Length; i++)
                    _materials[i] = new Material(_materials[i]);
                _ownMaterials = true;
            }
            return (Material[])_materials.Clone();
        }
        set
        {
            _materials = (Material[])value.Clone();
            _ownMaterials = true;
            TouchRenderer();
        }
    }

    public Material? Material
    {
        get => Materials is { Length: > 0 } m ? m[0] : null;
        set => Materials = value is null ? [] : [value];
    }

    private void TouchRenderer()
    {
        if (Object is { } o)
            Renderer.Of(o.World).Touch();
    }

    internal ReadOnlySpan<Material> MaterialSpan => _materials;

    protected internal override void OnEnable() => Renderer.Of(World).Register(this);

    protected internal override void OnDisable() => Renderer.Of(World).Unregister(this);
}
