using Anatomy.Frame.Singletons;
using Anatomy.Frame.Utility;
using Anatomy.Platform.Audio;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Templates;

namespace Anatomy.Frame.Audio;

/// <summary>
/// Sound on numbered channels made from one template. Channel 1 is the narration; other channels are handed out when
/// idle and made when none is.
/// </summary>
public sealed partial class AudioManager : MonoSingleton<AudioManager>
{
    public const int Explanatory = 1;

    /// <summary>Scene value: the template of every channel.</summary>
    public Template? _audioSourceTemplate;

    /// <summary>Scene value: the parent of the channel objects.</summary>
    public Transform? _audioSourcePart;

    private readonly SortedDictionary<int, AudioSource> _audioSourceDic = [];
    private readonly Dictionary<int, AudioEvents> _audioEventsDic = [];
    private readonly Dictionary<int, string> _audioPathDic = [];
    private readonly List<int> _playerIndexList = [];
    private readonly List<int> _ended = [];
    private AudioEvents _explanatoryEvents = new();
    private AudioSource? _explanatorySource;
    private int _index;
    private bool _isPlayingBeforeDrag;

    public AudioSource ExplanatorySource => _explanatorySource!;

    public AudioEvents ExplanatoryEvents => _explanatoryEvents;

    /// <summary>Channels started and not yet paused or ended.</summary>
    public IReadOnlyList<int> Playing => _playerIndexList;

    protected override void OnInit()
    {
        _index = Explanatory;
        _explanatoryEvents = new AudioEvents();
        _explanatorySource = MakeChannel(_explanatoryEvents);
    }

    public AudioSource? Source(int index) => _audioSourceDic.GetValueOrDefault(index);

    public AudioEvents? Events(int index) => _audioEventsDic.GetValueOrDefault(index);

    /// <summary>The first channel other than the narration that is not in use; a new one when there is none.</summary>
    public int GetIdleSource()
    {
        foreach (var index in _audioSourceDic.Keys)
            if (index != Explanatory && !_playerIndexList.Contains(index))
                return index;
        MakeChannel(new AudioEvents());
        return _index - 1;
    }

    public int GetSourceIndex(AudioSource source)
    {
        foreach (var (index, s) in _audioSourceDic)
            if (s == source)
                return index;
        return -1;
    }

    private AudioSource MakeChannel(AudioEvents events)
    {
        var parent = _audioSourcePart ?? Transform;
        var source = _audioSourceTemplate is { } t
            ? BaseUtil.CreateBaseTemplate<AudioSource>(t, parent)!
            : new SceneObject(World, "AudioSource", parent).AddComponent<AudioSource>();
        source.Object.Name = "AudioSource" + _index;
        _audioSourceDic[_index] = source;
        _audioEventsDic[_index] = events;
        _index++;
        return source;
    }
}
