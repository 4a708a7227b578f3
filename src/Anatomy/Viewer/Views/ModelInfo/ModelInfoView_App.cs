/*
 * Fills a popup from the AtModel rows whose catalogId equals the id of the opened model. OpenView
 * passes the id to SetInfo, GetModelByID loads and filters the table, and InitFirstMenuList lays
 * out one row per entry and opens the first. Selecting an entry leads through GetModelInfoByID to
 * the second menu; selecting a detail point leads through OnSelectedItem to the labels, the pin
 * and the voice button. Both menus take their rows from queues through Fill, which also attaches
 * and detaches the select handlers. The popup closes itself when either rail of the model screen
 * opens.
 */
using Anatomy.Frame.Audio;
using Anatomy.Frame.Views;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Server.Config;
using Anatomy.Server.Content;
using Anatomy.Viewer.Views.ModelScreen;

namespace Anatomy.Viewer.Views.ModelInfo;

/// <summary>
/// The model-information popup: a model's table entries in a first menu, an entry's detail points in a second, and
/// for the chosen point its names, description, a pin on the model and its voice.
/// </summary>
public sealed class ModelInfoView_App : VGUIView<ModelInfoModel>
{
    /// <summary>
    /// ModelDisplayView opens the popup through its own constant ModelInfoView with this same text,
    /// so the two must change together.
    /// </summary>
    public const string Path = "ModelInfoView_App";
    public const string AudioBundle = "audios/audios";

    // Template values.
    public Button closeBtn = null!;
    public Button voiceBtn = null!;
    public Toggle infoTog = null!;
    public SceneObject infoPart = null!;

    /// <summary>Says so when the model has no entries.</summary>
    public SceneObject? emptyNote;
    public Text infoLabel = null!;
    public Text selectCNNameLabel = null!;
    public Text selectENNameLabel = null!;
    public DetailsPointItem detailsPointItem = null!;
    public Transform firstMenuItemPart = null!;
    public Transform secondMenuItemPart = null!;
    public Func<Transform, ModelInfoFirstMenuItem> firstMenuItemTemp = null!;
    public Func<Transform, ModelInfoSecondMenuItem> secondMenuItemTemp = null!;
    public ScrollRect firstScrollView = null!;
    public ScrollRect secondScrollView = null!;

    /// <summary>
    /// Rows out of use wait here, inactive and without this view's select handler. A row is either
    /// in a pool or in the matching list, not in both.
    /// </summary>
    public readonly Queue<ModelInfoFirstMenuItem> firstMenuPools = new();
    public readonly Queue<ModelInfoSecondMenuItem> secondMenuPools = new();
    public readonly List<ModelInfoFirstMenuItem> firstMenuList = [];
    public readonly List<ModelInfoSecondMenuItem> secondMenuList = [];
    public string? audioName;
    /// <summary>
    /// -1 means no source has been assigned yet; otherwise it is the index PlayAudio returned, kept
    /// for the next clip.
    /// </summary>
    public int audioSourceIndex = -1;
    /// <summary>
    /// Set on the first enable, so that enabling the popup three times does not leave three
    /// CloseView listeners on the close button.
    /// </summary>
    private bool _bound;

    public override void Init()
    {
        audioName = null;
        audioSourceIndex = -1;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!_bound)
        {
            _bound = true;
            infoTog.OnValueChanged.AddListener(SetInfoPartActive);
            closeBtn.OnClick.AddListener(CloseView);
            voiceBtn.OnClick.AddListener(OnVoiceBtnClick);
        }
        // Subscribed on each enable and taken back on each disable, so a hidden popup does not
        // react to the rails.
        ModelDisplayView.OnRightExtendOpen += CloseView;
        ModelDisplayView.OnLeftExtendOpen += CloseView;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ModelDisplayView.OnRightExtendOpen -= CloseView;
        ModelDisplayView.OnLeftExtendOpen -= CloseView;
    }

    protected override void OnDestroy()
    {
        infoTog.OnValueChanged.RemoveAllListeners();
        closeBtn.OnClick.RemoveAllListeners();
        voiceBtn.OnClick.RemoveAllListeners();
    }

    public override void OpenView(ModelInfoModel model)
    {
        base.OpenView(model);
        SetInfo(model.modelId);
    }

    public void SetInfo(long modelId)
    {
        GetModelByID(modelId);
        // Forgets the source used for the last model, so the next voice press gets a new index
        // from PlayAudio.
        audioSourceIndex = -1;
        // Setting a toggle that is already on reports no change, so the panel is shown directly;
        // otherwise switching it on reaches SetInfoPartActive through the listener.
        if (infoTog.IsOn)
            SetInfoPartActive(true);
        else
            infoTog.IsOn = true;
    }

    public void GetModelByID(long modelId)
    {
        // The table has to be loaded before it is searched. An empty result is fine, as
        // InitFirstMenuList handles it.
        DataToObject<AtModel>.LoaderConfigDataInfo(nameof(AtModel));
        var rows = DataToObject<AtModel>.GetListForMatch(r => r.catalogId == modelId);
        InitFirstMenuList(rows);
        firstScrollView.NormalizedPosition = System.Numerics.Vector2.Zero;
    }

    public void InitFirstMenuList(List<AtModel> rows)
    {
        emptyNote?.SetActive(rows.Count == 0);
        // Rows of an earlier model go back to the pool, also when this one has none.
        Fill<ModelInfoFirstMenuItem, long>(
            firstMenuList,
            firstMenuPools,
            rows.Count,
            firstMenuItemTemp,
            firstMenuItemPart,
            GetModelInfoByID
        );
        if (rows.Count == 0)
        {
            // The earlier model's second menu and texts must go too, and the return below keeps
            // firstMenuList[0] from being read on an empty list.
            InitSecondMenuList([]);
            OnNoData();
            return;
        }
        // Fill left exactly rows.Count items in the list, so both lists share their indexes.
        for (var i = 0; i < rows.Count; i++)
            firstMenuList[i].SetItemInfo(rows[i].showName, rows[i].id);
        // Comes after the loop, so that the row already holds its own name and id when it opens.
        firstMenuList[0].SetDefualtOpen();
    }

    public void InitSecondMenuList(List<Detail> details)
    {
        Fill<ModelInfoSecondMenuItem, Detail>(
            secondMenuList,
            secondMenuPools,
            details.Count,
            secondMenuItemTemp,
            secondMenuItemPart,
            OnSelectedItem
        );
        for (var i = 0; i < details.Count; i++)
            secondMenuList[i].SetItemInfo(details[i]);
        if (details.Count == 0)
        {
            OnNoData();
            return;
        }
        secondMenuList[0].SetDefualtOpen();
    }

    /// <summary>No detail points come with an entry, so its menu stays empty.</summary>
    public void GetModelInfoByID(long id)
    {
        InitSecondMenuList([]);
        secondScrollView.NormalizedPosition = System.Numerics.Vector2.Zero;
    }

    public void OnSelectedItem(Detail detail)
    {
        infoLabel.Value = detail.describe;
        selectCNNameLabel.Value = detail.chaneName;
        selectENNameLabel.Value = detail.englishName;
        // Drops the clip name of the previous point, so the voice button cannot play it for this
        // one.
        audioName = null;
        voiceBtn.Object.SetActive(true);
        detailsPointItem.SetInfo(detail.index, detail.chaneName, detail.GetPos());
    }

    public const string NoDataText = "暂无模型信息";

    /// <summary>Nothing chosen: no text, and no voice to play.</summary>
    public void OnNoData()
    {
        infoLabel.Value = "";
        voiceBtn.Object.SetActive(false);
        selectCNNameLabel.Value = "";
        selectENNameLabel.Value = "";
        audioName = null;
        detailsPointItem.Object.SetActive(false);
    }

    public void SetInfoPartActive(bool isActive)
    {
        infoPart.SetActive(isActive);
        // The toggle's own graphic shows only while the panel is hidden.
        if (infoTog.Tinted is { } g)
            g.Enabled = !isActive;
    }

    public void OnVoiceBtnClick()
    {
        // Without a clip name, or when the bundle yields no clip, the press does nothing.
        if (audioName is null || ResManager.Instance.LoadAudioAsset(AudioBundle, audioName) is not { } clip)
            return;
        // The first play stores the index it is given; later presses play on that source instead
        // of taking another.
        if (audioSourceIndex != -1)
            AudioManager.Instance.PlayAudio(clip, audioSourceIndex);
        else
            audioSourceIndex = AudioManager.Instance.PlayAudio(clip);
    }

    public override void CloseView()
    {
        base.CloseView();
        // Goes through Current with a null check, so closing also works when there is no audio
        // manager.
        AudioManager.Current?.SetAudioPlayPause(false, audioSourceIndex, true);
    }

    public void InitView() { }

    /// <summary>Grows the rows in use from the pool, or returns the surplus to it, in display order.</summary>
    private static void Fill<TItem, TEntry>(
        List<TItem> inUse,
        Queue<TItem> pool,
        int count,
        Func<Transform, TItem> template,
        Transform parent,
        Action<TEntry> onSelect
    )
        where TItem : ModelInfoMenuItem<TEntry>
    {
        // 5 entries with 3 rows in use give d = 2, so two rows are added. 2 entries with 5 rows in
        // use give d = -3, and the last loop removes three. With d = 0 the rows stay as they are,
        // handlers included.
        var d = count - inUse.Count;
        if (d > 0)
        {
            // Tops the pool up first, because GetItem dequeues and an empty queue would throw.
            CheckPoolCount(d, pool, template, parent);
            for (var i = 0; i < d; i++)
            {
                var item = GetItem(pool);
                item.Object.SetActive(true);
                item.onSelectItem += onSelect;
                inUse.Add(item);
            }
        }
        for (; d < 0; d++)
        {
            var item = inUse[^1];
            inUse.RemoveAt(inUse.Count - 1);
            // Without this a reused row would call the handler twice per selection. It matches the
            // delegate added earlier, even if that was another object, because both name the same
            // method on the same view.
            item.onSelectItem -= onSelect;
            Recovery(item, pool);
        }
    }

    public static void CheckPoolCount<TItem>(
        int count,
        Queue<TItem> pool,
        Func<Transform, TItem> template,
        Transform parent
    )
        where TItem : Component
    {
        // Counts the rows already waiting: a need of 4 with 1 in the pool makes 3 new ones. They
        // stay inactive until Fill takes them out.
        while (pool.Count < count)
        {
            var item = template(parent);
            item.Object.SetActive(false);
            pool.Enqueue(item);
        }
    }

    public static void Recovery<TItem>(TItem item, Queue<TItem> pool)
        where TItem : Component
    {
        item.Object.SetActive(false);
        pool.Enqueue(item);
    }

    public static TItem GetItem<TItem>(Queue<TItem> pool) => pool.Dequeue();
}
