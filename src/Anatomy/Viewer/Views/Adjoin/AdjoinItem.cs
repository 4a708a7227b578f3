/*
 * Turns a row's toggle into a change of the models on show. OnCreate hooks SelectItem to the
 * toggle, SetInfo gives the row its group, and SelectItem then opens the models and records the
 * row in the controller's CurrentAdjoinItem. Until SetInfo has run, a toggle change does nothing.
 */
using Anatomy.Frame.Views;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Viewer.Opening;

namespace Anatomy.Viewer.Views.Adjoin;

/// <summary>One adjacency group: on shows the group with its neighbours, off the group alone; one row is on at a time.</summary>
public sealed class AdjoinItem : WidgetBase
{
    public const string Suffix = "和毗邻";

    // Template values.
    public Toggle SelectTog = null!;
    public Text Title = null!;

    public ModelAdjacencyData? _data;

    protected override void OnCreate() => SelectTog.OnValueChanged.AddListener(SelectItem);

    public override void OnInit() { }

    public override void OnRelease() { }

    public void SetInfo(ModelAdjacencyData data, bool isOpen)
    {
        _data = data;
        Title.Value = data.FileName + Suffix;
        // Silent, so that filling a reused row does not open any models.
        SelectTog.SetIsOnWithoutNotify(false);
    }

    public void SetInfo1(ModelAdjacencyData data, bool isOpen) => SetInfo(data, isOpen);

    public void SelectItem1(bool ison) => SelectItem(ison);

    public void SelectItemInit(bool ison) => SelectItem(ison);

    public void SelectItem(bool ison)
    {
        if (_data is not { } data)
            return;
        var viewer = ModelController.Instance;
        // Silent too: a notified row would open its own group alone and clear CurrentAdjoinItem.
        if (viewer.CurrentAdjoinItem is AdjoinItem other && other != this)
            other.SelectTog.SetIsOnWithoutNotify(false);
        if (ison)
        {
            // With models 1, 2 and neighbour 3, on opens 1, 2, 3 and off opens 1, 2.
            viewer.OpenAdjoinModel([.. data.ModelList, .. data.AdjacencyList]);
            viewer.CurrentAdjoinItem = this;
        }
        else
        {
            viewer.OpenAdjoinModel(data.ModelList);
            viewer.CurrentAdjoinItem = null;
        }
    }
}
