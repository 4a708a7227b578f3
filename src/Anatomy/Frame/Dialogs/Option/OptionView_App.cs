using Anatomy.Frame.Views;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Frame.Dialogs.Option;

/// <summary>The action sheet: up to five options and a cancel button.</summary>
public sealed class OptionView_App : VGUIView<OptionModel>
{
    public const string Path = "OptionView_App";

    /// <summary>Template values: option buttons 1 to 5 and their labels; slot 0 is cancel.</summary>
    public Button[] m_OptionBtn = [];
    public Text[] m_OptionLabel = [];
    public Button m_CancelBtn = null!;
    public Text m_CancelLabel = null!;

    /// <summary>Template values: the sheet, which fits the shown rows, and the height of one row.</summary>
    public RectTransform? m_Sheet;

    /// <summary>Template value: the gap above cancel; a sheet of cancel alone has none, so its rounded top shows.</summary>
    public RectTransform? m_Gap;
    public float m_RowHeight = 52;

    /// <summary>Template value: the shade around the sheet; a tap on it closes the sheet as the back key does.</summary>
    public Button? m_Shade;

    private readonly Action?[] _events = new Action?[6];

    public Action? CancelEvent => _events[0];

    public override void Init()
    {
        m_CancelBtn.OnClick.AddListener(() => _events[0]?.Invoke());
        // Only the close: a cancel slot may carry a caller's action, which a stray tap must not run.
        m_Shade?.OnClick.AddListener(Close);
        for (var i = 0; i < m_OptionBtn.Length; i++)
        {
            var slot = i + 1;
            m_OptionBtn[i].OnClick.AddListener(() => _events[slot]?.Invoke());
        }
    }

    public override void OpenView(OptionModel model)
    {
        base.OpenView(model);
        var cancel = model.Cancel;
        m_CancelLabel.Value = cancel?.Label ?? "取消";
        _events[0] = cancel is null ? Close : Close + cancel.ClickEvent;
        OptionData?[] options = [model.Option01, model.Option02, model.Option03, model.Option04, model.Option05];
        for (var i = 0; i < m_OptionBtn.Length; i++)
        {
            var data = options[i];
            m_OptionBtn[i].Object.SetActive(data is not null);
            if (data is null)
                continue;
            m_OptionLabel[i].Value = data.Label;
            _events[i + 1] = data.IsShow ? data.ClickEvent : Close + data.ClickEvent;
        }
        var shown = options.Take(m_OptionBtn.Length).Count(o => o is not null);
        m_Gap?.Object.SetActive(shown > 0);
        if (m_Sheet is not null)
            m_Sheet.SizeDelta = m_Sheet.SizeDelta with
            {
                Y = (shown + 1) * m_RowHeight + (shown > 0 ? GapHeight : 0) + SheetExtra,
            };
    }

    public const float GapHeight = 8;

    /// <summary>The sheet's rounded top and bottom.</summary>
    public const float SheetExtra = 16 + 16;

    private void Close() => UIManager.Instance.BackToLastForm(null);

    protected override void OnDestroy()
    {
        m_CancelBtn.OnClick.RemoveAllListeners();
        m_Shade?.OnClick.RemoveAllListeners();
        foreach (var b in m_OptionBtn)
            b.OnClick.RemoveAllListeners();
    }
}
