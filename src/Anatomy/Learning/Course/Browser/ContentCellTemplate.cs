/*
 * Builds an empty item card and hands its parts to the ContentOption_App on it, then mounts it
 * under the parent. The label starts blank and the star, speaker and box start disabled, because
 * no item is known yet; the component's SetInfo calls fill them in later.
 */
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using static Anatomy.Platform.UI.Kit.Ui;
using I = Anatomy.Platform.UI.Theme.Icons;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Learning.Course.Browser;

/// <summary>An item card: its cover over its name, a star while it is a favourite.</summary>
public static class ContentCellTemplate
{
    public static SceneObject Build(Transform parent)
    {
        var tile = Cover(out var icon);
        tile.Fill(0, 0, 0, 40);
        var label = Label("", T.Body).Named("Name");
        label.Band(40, top: false);
        label.Fill(10, 124, 10, 0);
        var star = Glyph(I.Star, 18, T.Accent).Named("Star");
        star.At(Anchor.TopRight, 18, 18, -8, -8);
        // RefreshCollectIcon switches the star on through IsCollect once the item has a collectId
        // above 0.
        star.Enabled = false;
        // Sounds have no cover: a speaker stands in for one.
        var speaker = Glyph(I.Sound, 44, T.Accent).Named("AudioMark");
        speaker.At(Anchor.Center, 44, 44, 0, 20);
        speaker.Enabled = false;
        var box = Glyph(I.Box, 44, T.Accent).Named("ModelMark");
        box.At(Anchor.Center, 44, 44, 0, 20);
        box.Enabled = false;
        var card = Card(tile, speaker, box, label, star).Named("ContentCell");
        var button = card.With<Button>();
        // audioSprite is not set here, so a sound reaches SetIcon with a null texture, and that is
        // what turns the speaker on.
        var cell = card.With<ContentOption_App>(c =>
        {
            c._btn = button;
            c._icon = icon;
            c._label = label;
            c._collectCheckmark = star;
            c._audioMark = speaker;
            c._modelMark = box;
        });
        return cell.Mount(parent);
    }
}
