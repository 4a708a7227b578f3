/*
 * Shows one item in a cell and opens it on a tap. The SetInfo overload that takes a dictionary
 * looks for a cached cover: a hit goes to the picture overload, a miss to the overload that runs
 * Load, whose callback stores the cover. Both ways record _displayType and subjectData before they
 * touch the picture. Later steps lean on those two fields: SetIcon picks its mark by the type, a
 * late cover is checked against the item, and OnBtnClick opens it.
 */
using System.Collections;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Links;
using Anatomy.Learning.Course.Popups;
using Anatomy.Learning.Course.Records;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Platform.Routines;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Server.Content;

namespace Anatomy.Learning.Course.Browser;

/// <summary>One content cell: cover and name; a tap opens the item's popup or its model.</summary>
public sealed class ContentOption_App : Component
{
    public Button? _btn;
    public Image? _icon;
    public Text? _label;
    public Button? _collectBtn;
    public Graphic? _collectCheckmark;

    /// <summary>Shown over an audio item that has no picture of its own.</summary>
    public Icon? _audioMark;

    /// <summary>Shown over a model while it has no cover.</summary>
    public Icon? _modelMark;
    public DisplayType _displayType;
    public UiTexture? audioSprite;
    public SubjectData? subjectData;
    private bool m_IsCollect;

    public Button? Btn => _btn;

    public bool IsCollect
    {
        get => m_IsCollect;
        set
        {
            m_IsCollect = value;
            if (_collectCheckmark is not null)
                _collectCheckmark.Enabled = value;
        }
    }

    /// <summary>
    /// The tap handler is attached only if _btn has been assigned by the time this runs.
    /// </summary>
    protected override void OnCreate() => _btn?.OnClick.AddListener(OnBtnClick);

    public void SetInfo(SubjectData item, DisplayType type, UiTexture? picture)
    {
        _displayType = type;
        subjectData = item;
        SetLabel(item.name);
        // A sound ignores the picture passed in and takes audioSprite instead.
        SetIcon(type == DisplayType.Audio ? audioSprite : picture);
        RefreshCollectIcon();
    }

    public void SetInfo(SubjectData item, DisplayType type, Action<DisplayType, long, UiTexture?>? loaded)
    {
        // This ends an earlier Load routine, but a texture request already handed to UpLoader can
        // still call back, so Load compares the item again.
        StopAllRoutines();
        StartRoutine(Load(item, type, loaded));
    }

    /// <summary>Fills the cell from the holder's cover cache, or loads the cover and stores it there.</summary>
    public void SetInfo(SubjectData item, DisplayType type, Dictionary<DisplayType, Dictionary<long, UiTexture?>> icons)
    {
        if (!icons.TryGetValue(type, out var cache))
            icons[type] = cache = [];
        // A stored null counts as a hit: the cell then shows no cover and does not ask for it
        // again.
        if (cache.TryGetValue(item.courseId, out var cached))
            SetInfo(item, type, cached);
        else
            SetInfo(
                item,
                type,
                (loadedType, id, picture) =>
                {
                    // The type's map is looked up anew when the cover arrives, so one removed from
                    // icons in the meantime is created again.
                    if (!icons.TryGetValue(loadedType, out var c))
                        icons[loadedType] = c = [];
                    c[id] = picture;
                }
            );
    }

    /// <summary>
    /// With no item the comparison is against null, which gives false, so the star goes off.
    /// </summary>
    public void RefreshCollectIcon() => IsCollect = subjectData?.collectId > 0;

    private IEnumerator Load(SubjectData item, DisplayType type, Action<DisplayType, long, UiTexture?>? loaded)
    {
        _displayType = type;
        subjectData = item;
        SetLabel(item.name);
        // The file itself serves as the cover only for these five types and only when cover is
        // empty. A Picture with no cover loads resPath, while a type outside the list with no
        // cover ends up with an empty url.
        var usesFile =
            type
                is DisplayType.Kdm
                    or DisplayType.Atlas
                    or DisplayType.Specimen
                    or DisplayType.Section
                    or DisplayType.Picture
            && string.IsNullOrEmpty(item.cover);
        var url = usesFile ? item.resPath : item.cover;
        RefreshCollectIcon();
        if (string.IsNullOrEmpty(url))
        {
            // No url is normal for a sound and is not logged. The loaded callback is not called on
            // this path, so nothing is cached.
            if (type == DisplayType.Audio)
                SetIcon(audioSprite);
            else
            {
                SetIcon(null);
                Log.WarningFormat("加载缩略图{0}失败，url：为空", item.courseId);
            }
        }
        else
        {
            // Clears the previous item's picture so that it does not stay under the new name while
            // the cover loads.
            SetIcon(null);
            UpLoader.Instance.LoadTexture(
                url,
                item.courseId,
                picture =>
                {
                    // A recycled cell may show another item by now; a late cover must not land on it.
                    if (subjectData != item)
                        return;
                    var texture = Pictures.Texture(picture);
                    SetIcon(texture);
                    loaded?.Invoke(type, item.courseId, texture);
                }
            );
        }
        // An iterator needs a yield; by this point only the texture callback is still to come.
        yield return Wait.NextFrame;
    }

    private void SetLabel(string text)
    {
        if (_label is not null)
            _label.Value = text;
    }

    private void SetIcon(UiTexture? texture)
    {
        if (_icon is not null)
            _icon.Sprite = texture;
        // At most one mark shows, and only without a texture. _displayType must already be that of
        // the new item, or the wrong mark would light.
        if (_audioMark is not null)
            _audioMark.Enabled = texture is null && _displayType == DisplayType.Audio;
        if (_modelMark is not null)
            _modelMark.Enabled = texture is null && _displayType == DisplayType.HumanBody;
    }

    public void OnBtnClick()
    {
        if (subjectData is not { } item)
        {
            Log.Error("获取课件数据异常!");
            return;
        }
        // The item's own type decides here, not _displayType. The model routine runs on
        // AppManager, so a StopAllRoutines on this cell does not end it.
        if (item.type == -1)
        {
            Log.Info("打开模型" + item.name);
            Frame.Host.AppManager.Instance.StartRoutine(ModelScreen.OpenCourseware(item));
        }
        else
            MediaPopups.Open(item);
    }
}
