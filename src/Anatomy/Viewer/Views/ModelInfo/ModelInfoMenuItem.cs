using Anatomy.Frame.Utility;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Viewer.Views.ModelInfo;

/// <summary>A row of either menu: its toggle colours the label and, when chosen, reports its entry.</summary>
public abstract class ModelInfoMenuItem<TEntry> : Component
{
    public const string Chosen = "#2C6BFF";
    public const string Plain = "#32394B";

    public Text label = null!;
    public Toggle tog = null!;
    public Action<TEntry>? onSelectItem;

    protected abstract TEntry Entry { get; }

    protected override void OnCreate() => tog.OnValueChanged.AddListener(SetItemState);

    protected override void OnDisable()
    {
        tog.SetIsOnWithoutNotify(false);
        label.Color = AppUtil.StringToColor(Plain);
    }

    public void SetItemState(bool isSelect)
    {
        label.Color = AppUtil.StringToColor(isSelect ? Chosen : Plain);
        if (isSelect)
            onSelectItem?.Invoke(Entry);
    }

    /// <summary>Chooses the row; a row already on reports itself again.</summary>
    public void SetDefualtOpen()
    {
        if (tog.IsOn)
            tog.OnValueChanged.Invoke(true);
        else
            tog.IsOn = true;
    }
}
