/*
 * Scripts that bring the app into awkward mid-states: a cut-short open, an interrupted request,
 * hidden parts, nested labels. Each entry of the table takes a Tour, starts from the shelf and
 * stops where the resulting state can be seen. Most entries only drive the interface, with waits
 * between taps because frames advance only when stepped; those that must prove a model still
 * responds end in the drag check, which throws. Posted open messages are built from one sample
 * text, and the ids they should show are read from the link table. Results are read through shared
 * singletons such as the current model controller, the camera and the label manager.
 */
using System.Numerics;
using Anatomy.Annotate.Sectional.Labels;
using Anatomy.Annotate.Sectional.Screen;
using Anatomy.Frame.Host;
using Anatomy.Learning.Quizzes;
using Anatomy.Platform.Input;
using Anatomy.Platform.UI;
using Anatomy.Server.Config;
using Anatomy.Viewer;
using Anatomy.Viewer.Camera;
using Anatomy.Viewer.Views.StructureTree;

namespace Anatomy.Tests.Screens;

internal sealed partial class Tour
{
    /// <summary>
    /// The modes inside the screens, each ending where a slip would show: label mode with its pins pressed twice, the
    /// navigator left open, split mode, a multiple selection, an open cut short by back.
    /// </summary>
    public static readonly Dictionary<string, Action<Tour>> Modes = new()
    {
        ["label mode over the navigator"] = t =>
        {
            t.Slices();
            t.Tap("导航");
            t.Tap("标注表");
        },
        ["label mode left while its labels load"] = t =>
        {
            t.LabelSlice();
            t.Until(() => t.Host.Shows("标注表") && !t.Busy, "the label list's button");
            // The host's own tap is used because the tour's Tap would step two more frames before
            // Escape, giving the label request more time to finish first.
            t.Host.Ui.Tap("标注表");
            t.Host.Ui.Press(Key.Escape);
            // Long enough for the label request's answer to come back.
            for (var i = 0; i < 200; i++)
            {
                // Stepping lets the app handle an answer, while the sleep gives the request real
                // time; together the loop lasts at least about 200 ms.
                t.Host.Ui.Step();
                Thread.Sleep(1);
            }
        },
        ["a model screen after the sectional screen was left by the back key with its navigator open"] = t =>
        {
            t.Slices();
            t.Tap("导航");
            t.Host.Ui.Press(Key.Escape);
            t.Host.Ui.Step(5);
            // The first Escape may close only the navigator. The second is pressed only while the
            // sectional view is still active, so it does not reach the shelf once the screen has
            // gone.
            if (t.Views.Get(Sectional) is { ActiveSelf: true })
                t.Host.Ui.Press(Key.Escape);
            t.Until(() => t.Host.Host.Home.Object.ActiveSelf && !t.Host.Host.InModule, "the shelf");
            t.Open(Digestive);
            // Opening the model is not enough: something left over from the sectional screen could
            // still take the drags, so the camera must be seen to turn.
            t.TurnsUnderADrag();
        },
        ["a model screen after the navigator was left open with 女 then 男"] = t =>
        {
            t.Slices();
            t.Tap("导航");
            t.Tap("女");
            t.Tap("男");
            t.Tap("Back");
            t.Open(Digestive);
            t.TurnsUnderADrag();
        },
        ["split mode"] = t =>
        {
            t.Open(Digestive);
            t.TapPart("liver");
            t.Tap("拆分");
            // Both positions are worked out before the drag begins, so the end stays 60 right and
            // 40 along Y from where the liver stood, even as the part moves with the pointer.
            t.Host.Ui.Drag(t.PartOnScreen("liver"), t.PartOnScreen("liver") + new Vector2(60, 40), steps: 8);
            t.Host.Ui.Step(10);
        },
        ["a multiple selection, then its first part tapped in single mode"] = t =>
        {
            t.Open(Digestive);
            t.TapPart("liver");
            t.Tap("多选");
            t.TapPart("stomach");
            // The second tap on the same button leaves multiple selection, so the liver, already
            // selected, is tapped again under single-selection rules.
            t.Tap("多选");
            t.TapPart("liver");
        },
        ["a part hidden with the card, then shown again from the structure tree"] = t =>
        {
            t.Open(Digestive);
            t.TapPart("liver");
            t.Tap("隐藏");
            t.Tap("目录");
            var liver = ModelController.Current!.GetModelSplit("liver")!;
            // The system's row: its eye shows every part below it again.
            for (var i = 0; i < 3 && !liver.Object.ActiveSelf; i++)
            {
                // The row is looked up again each round and waited for first, since a tap can
                // rebuild the list. The loop stops as soon as the liver is active, after three
                // taps at most.
                t.Until(() => Row(t, Digestive) is not null, "the structure tree");
                t.Host.Ui.Tap(((RectTransform)Row(t, Digestive)!.showButton.Object.Transform).ScreenRect().Center);
                t.Host.Ui.Step(5);
            }
        },
        ["two opens asked for during the first update"] = t =>
        {
            t.Shelf("系统解剖学");
            t.Reach(Digestive);
            // Open would wait for the finished screen. The bare tap returns early enough to catch
            // the progress cover, so the second request arrives while the first is still updating.
            t.Host.Ui.Tap(t.Row(Digestive));
            t.Until(() => t.Host.Host.Overlay.ProgressShown, "the first update");
            HostInbox.Post(t.Host.World, Respiratory);
            // The count test matters because All is true for an empty list: with no parts shown
            // yet, the wait would otherwise end at once. The link table is read only after the
            // progress cover is down and some parts are shown.
            t.Until(
                () =>
                    !t.Host.Host.Overlay.ProgressShown
                    && ModelController.Current?.CurrentSplitIds is { Count: > 0 } shown
                    && shown.All(RespiratoryParts().Contains),
                "the screen of 呼吸系统, asked for last during the first update,"
            );
        },
        ["an open cut short by back during the first update, then opened again"] = t =>
        {
            t.Shelf("系统解剖学");
            t.Reach(Digestive);
            t.Host.Ui.Tap(t.Row(Digestive));
            t.Until(() => t.Host.Host.Overlay.ProgressShown, "the first update");
            t.Tap("返回");
            // The shelf must be back before the row is sought again, or the second open would be
            // tapped while the cancelled one still holds the module.
            t.Until(() => t.Host.Host.Home.Object.ActiveSelf && !t.Host.Host.InModule, "the shelf");
            t.Reach(Digestive);
            t.Host.Ui.Tap(t.Row(Digestive));
            t.Until(() => t.Host.ScreenShown && !t.Host.Host.Overlay.ProgressShown && !t.Busy, "the second open");
        },
        ["a first open on a disk that refuses one of the update's files"] = t =>
        {
            // A folder stands where a table must be written.
            var root = Anatomy.Platform.Storage.DataFolder.Of(t.Host.World).Root;
            // Must come before the open, since the update then finds the path already taken.
            // CreateDirectory also makes the missing parent folders.
            Directory.CreateDirectory(Path.Combine(root, "DownloadFile", "configs", "modeladjacency.json"));
            t.Shelf("系统解剖学");
            t.Reach(Digestive);
            t.Host.Ui.Tap(t.Row(Digestive));
            t.Until(() => t.Host.Host.Overlay.ProgressShown, "the first update");
        },
        ["a part faded with the card, then another picked"] = t =>
        {
            t.Open(Digestive);
            t.TapPart("liver");
            t.Tap("变淡");
            t.TapPart("stomach");
        },
        ["the body brought near, the card grown tall, then folded with its arrow"] = t =>
        {
            t.Open(Digestive);
            // Near enough that the body fills the window, behind the card's controls too.
            t.Host.Ui.Wheel(new Vector2(187, 406), 8);
            // TapPart works out the liver's place from the camera as it stands, so the zoom has to
            // settle before the part is located.
            t.Host.Ui.Step(30);
            t.TapPart("liver");
            t.Tap("Expand");
            t.Host.Ui.Step(10);
            t.Tap("Expand");
            t.Host.Ui.Step(10);
        },
        ["a systematic courseware from the course browser after a regional one"] = t =>
        {
            t.Open("胸腔脏器", "局部解剖学");
            t.Tap("Back");
            t.Until(() => t.Host.Host.Home.Object.ActiveSelf && !t.Host.Host.InModule, "the shelf");
            t.Browser();
            t.Tap("呼吸系统");
        },
        ["the knowledge test, then again after an open that names no courseware"] = t =>
        {
            t.Open(Digestive);
            t.Tap("测试");
            t.Tap("知识测试");
            t.Until(
                () =>
                    t.Views.Get<QuizzesView>(QuizzesView.Path)
                        is { m_KnowledgePanel.KnowledgeQuestion.ActiveInTree: true },
                "the knowledge questions"
            );
            t.Host.Ui.Press(Key.Escape);
            t.Host.Ui.Step(5);
            // Respiratory already carries courseware id 1007, so that is the text to strip. Each
            // pattern includes its trailing comma, which keeps the remaining JSON well formed.
            HostInbox.Post(
                t.Host.World,
                Respiratory.Replace("\"coursewareId\":\"1007\",", "").Replace("\"productId\":\"1\",", "")
            );
            t.Until(
                () => t.Host.ScreenShown && !t.Host.Busy && ModelController.Current?.ShowModelSplits.Count > 0,
                "the second open"
            );
            t.Host.Ui.Step(60);
            t.Tap("测试");
            t.Tap("知识测试");
        },
        ["the structure test answered, then begun again with every part hidden"] = t =>
        {
            t.Open(Digestive);
            t.Tap("测试");
            // Holding matches part of a caption, so the prompt is found even when the question's
            // text goes on after it.
            t.Until(() => t.Holding("请选择") is not null, "the first question");
            t.TapPart("liver");
            t.Tap("提交");
            t.Host.Ui.Press(Key.Escape);
            t.Host.Ui.Step(5);
            t.TapPart("liver");
            // With the liver picked, the first tap hides everything else and the second hides the
            // liver itself, leaving no part visible when the test begins again.
            t.Tap("隐藏其他");
            t.Tap("隐藏");
            // A second tap on the toolbar so soon after the first is taken for a double tap.
            t.Host.Ui.Step(60);
            t.Tap("测试");
            t.Host.Ui.Step(20);
        },
        ["the last favourite cancelled, then its page again"] = t =>
        {
            t.Favourites();
            t.Tap("Star");
            t.Tap("确认");
            // The cancel must be confirmed before leaving, so that the page returned to is the one
            // without its last favourite.
            t.Until(() => t.Host.Shows("取消成功"), "the cancel");
            t.Tap("Back");
        },
        ["a catalog's name dialog left, then a new catalog's"] = t =>
        {
            t.Shelf("系统解剖学");
            t.Bar("收藏");
            t.Until("系统解剖学");
            t.Tap("我的目录");
            t.Until(SampleSite.Catalog);
            t.Tap("More");
            t.Tap("编辑名称");
            t.Tap("返回");
            t.Tap("More");
            t.Tap("添加子级");
        },
        ["a favourite's move confirmed at once, with no catalog of one's own left"] = t =>
        {
            // The server's catalogs go before the favourites open, so that the move dialog has
            // none to offer and shows its empty text.
            SampleSite.ForgetCatalogs(t.Host.Server);
            t.Favourites();
            t.Tap("More");
            t.Tap("移动收藏");
            t.Tap("我的目录");
            t.Until("暂无目录");
            t.Tap("移动");
        },
        // Last: a press handed round between two labels for ever ends the whole run.
        ["label mode, each pin pressed twice"] = t =>
        {
            t.LabelSlice();
            // A smaller rectangle inside the first, so each pin lies within the other label's region.
            t.DrawSliceLabel(new Vector2(-12, -6), new Vector2(12, 6), "胃");
            t.Tap("标注表");
            t.Until(() => Labels.LabelClicks.Count == 2 && !t.Busy, "both slice labels");
            // The copy keeps the loop valid if a press changes the manager's own collection.
            foreach (var label in Labels.LabelClicks.ToList())
            {
                t.Host.Ui.Tap(label.piont.ScreenRect().Center);
                t.Host.Ui.Tap(label.piont.ScreenRect().Center);
                t.Host.Ui.Step(2);
            }
        },
    };

    /// <summary>
    /// Finds a live row of the structure tree by its catalog name, or null while the tree has none.
    /// The overload taking only a caption gives a screen position instead. OfType drops the objects
    /// that carry no such widget.
    /// </summary>
    private static CatalogWidgetBase? Row(Tour t, string name) =>
        t
            .Host.World.AllObjects(false)
            .Select(o => o.GetComponent<CatalogWidgetBase>())
            .OfType<CatalogWidgetBase>()
            .FirstOrDefault(w => w.IsLive && w.catalogInfo?.name == name);

    /// <summary>
    /// The sample open message turned into one for another courseware: id 1000 becomes 1007,
    /// 10000000 becomes 10000007, and both captions follow. Replace leaves the text unchanged when
    /// a pattern is absent, so a change in the sample's spelling would quietly leave the old value
    /// in.
    /// </summary>
    private static string Respiratory =>
        Sturdiness
            .ChaosWalkTests.Open.Replace("\"coursewareId\":\"1000\"", "\"coursewareId\":\"1007\"")
            .Replace("10000000", "10000007")
            .Replace("总览", "内脏学")
            .Replace("全身", "呼吸系统");

    /// <summary>
    /// The section ids linked to model 10000007, the same number that Respiratory puts in its
    /// message; the two must change together. The cast to long lets the set be compared with the
    /// controller's current ids.
    /// </summary>
    private static HashSet<long> RespiratoryParts() =>
        [.. DataToObject<AtModleLink>.GetListForMatch(r => r.modelId == 10000007).Select(r => (long)r.sectionId)];

    private static UIFaultLabelManager Labels => UIFaultLabelManager.Instance;

    /// <summary>A drag across the middle of the model turns the camera, as a learner expects of the 3D view.</summary>
    private void TurnsUnderADrag()
    {
        // The target angles are compared, not the picture. The drag covers 140 across and 20 along
        // Y, and a change under 1 counts as not turning; the message then lists the shown views,
        // to tell which one may have taken the drag.
        var before = CameraController.Instance.TargetAngles;
        host.Ui.Drag(new Vector2(120, 420), new Vector2(260, 440), steps: 8);
        host.Ui.Step(10);
        if (Vector2.Distance(before, CameraController.Instance.TargetAngles) < 1)
            throw new Xunit.Sdk.XunitException(
                $"the model did not turn under a drag; views {string.Join(", ", Shown)}"
            );
    }
}
