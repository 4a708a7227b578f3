using System.Numerics;
using Anatomy.Learning.Course.Links;
using Anatomy.Learning.Course.Records;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Layout;
using static Anatomy.Platform.UI.Kit.Ui;
using I = Anatomy.Platform.UI.Theme.Icons;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Learning.Course.Browser;

/// <summary>The type tabs as a row of chips, with a button at the right when asked for.</summary>
public static class ContentOptionTemplate
{
    public static readonly string[] Captions =
    [
        "模型",
        "视频",
        "课件",
        "动画",
        "知识图谱",
        "图谱",
        "标本",
        "切片",
        "图片",
        "音频",
        "三维动画",
    ];

    public static ContentOptionWidget Build(string name, bool withButton, params DisplayType[] exclude)
    {
        // The chips scroll sideways when more types are offered than the width holds.
        var row = Row(6).Pad(T.Margin, 6, T.Margin, 6);
        var rowRect = (RectTransform)row.Object.Transform;
        rowRect.AnchorMin = Vector2.Zero;
        rowRect.AnchorMax = new Vector2(0, 1);
        rowRect.Pivot = new Vector2(0, 0.5f);
        rowRect.SizeDelta = Vector2.Zero;
        row.With<ContentSizeFitter>(f =>
        {
            f.FitWidth = true;
            f.FitHeight = false;
        });
        var view = Fill(Rgba.Clear, row).Named("Chips");
        view.Fill(0, 0, withButton ? 48 : 0, 0);
        view.Object.AddComponent<RectMask>();
        var scroll = view.With<ScrollRect>(s =>
        {
            s.Content = rowRect;
            s.Horizontal = true;
            s.Vertical = false;
        });
        var group = row.With<ToggleGroup>();
        var widget = Links
            .Build.Box(name, view)
            .Size(height: 40)
            .Attach<ContentOptionWidget>(w =>
            {
                w.m_ToggleGroup = group;
                w.m_ScrollRect = scroll;
                w.excludeList = [.. exclude];
            });
        for (var i = 0; i < Captions.Length; i++)
        {
            var caption = Captions[i];
            var chip = Fill(T.AccentSoft).Named("Chip");
            chip.CornerRadius = 14;
            chip.BlocksRays = false;
            var label = Label(caption, T.Body, T.TextSecondary, align: Align.Center);
            var hit = Fill(Rgba.Clear, chip, label).Named(caption);
            hit.Size(label.PreferredSize(0, 0) + 24, 28);
            var toggle = hit.With<Toggle>(t =>
            {
                t.Checkmark = chip;
                t.Group = group;
            });
            hit.Object.Transform.SetParent(row.Object.Transform, false);
            widget.Toggles[i] = toggle;
            hit.Object.SetActive(false);
        }
        if (withButton)
        {
            var more = IconButton(I.ChevronDown, 20, name + "Button");
            more.At(Anchor.Right, T.Touch, T.Touch, -2);
            more.Object.Transform.SetParent(widget.Object.Transform, false);
            widget.ClickButton = more;
        }
        return widget;
    }

    /// <summary>
    /// The unfolded tabs on a card below the strip, over a clear layer that takes any other tap and folds them away.
    /// The group fades the whole of it.
    /// </summary>
    public static RectTransform Panel(float offset, out ContentOptionWidget tabs, out CanvasGroup group)
    {
        tabs = Build("TypePanel", false);
        var card = Card(tabs).Named("TypePanelCard");
        card.Band(48, offset: offset, inset: 8);
        // The tabs fill the card; the height they carry is for the strip's band.
        ((RectTransform)tabs.Object.Transform).Stretch();
        tabs.AnyButton = Fill(Rgba.Clear).Named("AnyPlace").With<Button>();
        var root = Links.Build.Box("TypePanel", tabs.AnyButton, card);
        group = root.Object.AddComponent<CanvasGroup>();
        return root;
    }
}
