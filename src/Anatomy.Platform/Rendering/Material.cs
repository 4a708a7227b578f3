namespace Anatomy.Platform.Rendering;

/// <summary>
/// How a surface looks: a shader kind, a main colour and texture, named float properties (<c>_Mode</c>,
/// <c>_SrcBlend</c>, <c>_DstBlend</c>, <c>_ZWrite</c>, <c>_Cutoff</c>, <c>_Cull</c>: 0 both sides, 2 front only), keywords (<c>_ALPHATEST_ON</c>,
/// <c>_ALPHABLEND_ON</c>, <c>_ALPHAPREMULTIPLY_ON</c>) and a render queue. Blend factors use the codes 0 zero, 1 one,
/// 2 dst colour, 3 src colour, 4 one minus dst colour, 5 src alpha, 6 one minus src colour, 7 dst alpha,
/// 8 one minus dst alpha, 10 one minus src alpha.
/// </summary>
public sealed class Material
{
    public const string AlphaTestKeyword = "_ALPHATEST_ON";
    public const string AlphaBlendKeyword = "_ALPHABLEND_ON";
    public const string AlphaPremultiplyKeyword = "_ALPHAPREMULTIPLY_ON";

    private readonly Dictionary<string, float> _floats;
    private readonly HashSet<string> _keywords;
    private readonly Dictionary<string, Color> _colors;
    private Texture2D? _mainTexture;
    private int _renderQueue = -1;

    public Material(ShaderKind shader = ShaderKind.Lit, string name = "")
    {
        Shader = shader;
        Name = name;
        _floats = new()
        {
            ["_Mode"] = 0,
            ["_SrcBlend"] = 1,
            ["_DstBlend"] = 0,
            ["_ZWrite"] = 1,
            ["_Cutoff"] = 0.5f,
            ["_Cull"] = 2,
        };
        _keywords = [];
        _colors = new() { ["_Color"] = Color.White };
    }

    /// <summary>A copy with its own properties, so changing it leaves the source alone.</summary>
    public Material(Material source)
    {
        Shader = source.Shader;
        Name = source.Name;
        _floats = new(source._floats);
        _keywords = [.. source._keywords];
        _colors = new(source._colors);
        _mainTexture = source._mainTexture;
        _renderQueue = source._renderQueue;
    }

    public string Name { get; set; }

    public ShaderKind Shader { get; }

    /// <summary>Rises on every change, so a still scene with unchanged materials draws nothing.</summary>
    public int Version { get; private set; } = Versions.Next();

    public Color Color
    {
        get => _colors["_Color"];
        set => SetColor("_Color", value);
    }

    public Texture2D? MainTexture
    {
        get => _mainTexture;
        set
        {
            _mainTexture = value;
            Version = Versions.Next();
        }
    }

    /// <summary>The queue as set; -1 means the shader's own (<see cref="Rendering.RenderQueue.Geometry"/>).</summary>
    public int RenderQueue
    {
        get => _renderQueue;
        set
        {
            _renderQueue = value;
            Version = Versions.Next();
        }
    }

    /// <summary>The queue the renderer sorts by.</summary>
    public int EffectiveQueue => _renderQueue >= 0 ? _renderQueue : Rendering.RenderQueue.Geometry;

    public bool HasProperty(string name) => _floats.ContainsKey(name) || _colors.ContainsKey(name);

    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;

    public void SetFloat(string name, float value)
    {
        _floats[name] = value;
        Version = Versions.Next();
    }

    public int GetInt(string name) => (int)GetFloat(name);

    public void SetInt(string name, int value) => SetFloat(name, value);

    public Color GetColor(string name) => _colors.TryGetValue(name, out var c) ? c : Color.Clear;

    public void SetColor(string name, Color value)
    {
        _colors[name] = value;
        Version = Versions.Next();
    }

    public void EnableFeature(string keyword)
    {
        if (_keywords.Add(keyword))
            Version = Versions.Next();
    }

    public void DisableFeature(string keyword)
    {
        if (_keywords.Remove(keyword))
            Version = Versions.Next();
    }

    public bool HasFeature(string keyword) => _keywords.Contains(keyword);

    internal bool AlphaTest => _keywords.Contains(AlphaTestKeyword);

    internal bool Premultiply => _keywords.Contains(AlphaPremultiplyKeyword);

    internal bool ZWrite => GetFloat("_ZWrite") != 0;

    public override string ToString() => Name;
}
