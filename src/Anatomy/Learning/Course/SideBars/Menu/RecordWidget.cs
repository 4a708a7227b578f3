/*
 * Copies the three strings of a record into their labels as they come, without formatting the date
 * or price; an unassigned label is skipped and the others are still filled.
 */
using Anatomy.Frame.Views;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Learning.Course.SideBars.Menu;

/// <summary>A title, date and price row.</summary>
public sealed class RecordWidget : WidgetBase
{
    public Text? m_TitleLabel;
    public Text? m_DateTimeLabel;
    public Text? m_PriceLabel;

    public override void OnInit() { }

    public override void OnRelease() { }

    public void SetInfo(RecordData record)
    {
        if (m_TitleLabel is not null)
            m_TitleLabel.Value = record.title;
        if (m_DateTimeLabel is not null)
            m_DateTimeLabel.Value = record.dateTime;
        if (m_PriceLabel is not null)
            m_PriceLabel.Value = record.price;
    }
}
