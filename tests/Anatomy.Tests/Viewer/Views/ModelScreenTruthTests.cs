using System.Numerics;
using Anatomy.Platform.UI;
using Anatomy.Viewer.Parts;
using Anatomy.Viewer.Views.ModelScreen;
using Anatomy.Viewer.Views.StructureTree;

namespace Anatomy.Tests.Viewer.Views;

/// <summary>The model screen shows the real state of the parts, and a press belongs to where it began.</summary>
public sealed class ModelScreenTruthTests
{
    private static readonly Vector2 BesideTheBody = new(120, 650);

    [Fact]
    public void ClearingASelectionByAnyWayClearsEveryPartsSelectedLook()
    {
        using var s = new ScreenRig();
        var rig = s.Rig;
        s.BackOff();
        rig.TapPart("Heart");
        s.Tap("多选");
        rig.TapPart("Liver");
        s.Tap("多选");
        // The selected part tapped again in single mode: the part picked in multiple mode lets go too.
        rig.TapPart("Heart");
        AssertNoneSelected(rig);

        // Parts chosen in the structure tree give way to a tap on another part, then to a tap beside the body.
        rig.Viewer.SelectModel([2L, 5L], true);
        rig.TapPart("Heart");
        Assert.Equal(["Heart"], Selected(rig));
        rig.Harness.Tap(BesideTheBody);
        AssertNoneSelected(rig);

        // After a reset the others fade as others, not drawn as selected.
        rig.Viewer.SelectModel([2L], true);
        s.Tap("重置");
        AssertNoneSelected(rig);
        rig.TapPart("Heart");
        s.Ui.Step(2);
        s.Tap("变淡其他");
        Assert.Equal(ObjShowState.Thinning, rig.Part("Liver").objState);
    }

    [Fact]
    public void APartHiddenWithTheCardAndShownFromTheTreeIsOnScreenForEveryReader()
    {
        using var s = new ScreenRig();
        var rig = s.Rig;
        var eye = rig.Part("jiaomo_L");
        rig.TapPart("jiaomo_L");
        s.Ui.Step(2);
        s.Tap("隐藏");
        Assert.DoesNotContain(5L, rig.Viewer.GetSectionIds());

        s.Tap("目录");
        var tree = s.View<ModelCatalogView>()!;
        TapRowButton(s, "感觉器", w => w.showButton);
        Assert.True(eye.Object.ActiveSelf);
        Assert.Contains(5L, rig.Viewer.GetSectionIds());
        Assert.False(eye.IsHide);

        // The tree built again, as it is on its next opening, marks it shown.
        tree.UpdateView();
        Assert.True(tree.catalogViews.Single(n => n.name == "感觉器").isShow);
    }

    [Fact]
    public void ATreeRowLooksAsTheViewersSelectionIsSoOnePressSelectsAgain()
    {
        using var s = new ScreenRig();
        var rig = s.Rig;
        s.Tap("目录");
        var tree = s.View<ModelCatalogView>()!;
        TapRowButton(s, "感觉器", w => w.selectButton);
        Assert.Equal(["jiaomo_L"], Selected(rig));

        // A tap beside the body, above the sheet, lets go of the part and of the row's look.
        rig.Harness.Tap(BesideTheBody);
        AssertNoneSelected(rig);
        Assert.False(tree.catalogViews.Single(n => n.name == "感觉器").isSelect);
        Assert.Equal(TreeRow(s, "感觉器").COLOR1, TreeRow(s, "感觉器").label.Color);
        TapRowButton(s, "感觉器", w => w.selectButton);
        Assert.Equal(["jiaomo_L"], Selected(rig));

        // A part tapped on the body takes the place of the group's parts, and the group goes unlit.
        rig.TapPart("Heart");
        Assert.Equal(["Heart"], Selected(rig));
        Assert.False(tree.catalogViews.Single(n => n.name == "感觉器").isSelect);
    }

    [Fact]
    public void TheCardsTogglesShowThePickedPartsOwnState()
    {
        using var s = new ScreenRig();
        var rig = s.Rig;
        var card = s.Screen.modelTool;
        s.BackOff();
        rig.TapPart("Heart");
        s.Ui.Step(2);
        s.Tap("隐藏");
        rig.TapPart("Liver");
        s.Ui.Step(2);
        Assert.False(card.m_HideSelectToggle.IsOn);
        Assert.False(card.m_HideOtherToggle.IsOn);
        // The first tap does what it shows.
        s.Tap("隐藏");
        Assert.False(rig.Part("Liver").Object.ActiveSelf);

        rig.TapPart("Prostate");
        s.Ui.Step(2);
        s.Tap("变淡其他");
        Assert.True(card.m_ThinOtherToggle.IsOn);
        // A faded other, once picked, shows as faded itself; the rest are no longer all faded.
        rig.TapPart("jiaomo_L");
        s.Ui.Step(2);
        Assert.True(card.m_ThinSelectToggle.IsOn);
        Assert.False(card.m_ThinOtherToggle.IsOn);
        s.Tap("变淡");
        Assert.False(rig.Part("jiaomo_L").IsThinning);
    }

    [Fact]
    public void APressThatBeganOnAControlNeverPicksThoughTheControlMovedAway()
    {
        using var s = new ScreenRig();
        var rig = s.Rig;
        var card = s.Screen.modelTool;
        rig.TapPart("Heart");
        s.Ui.Step(2);
        s.Ui.Tap(card.m_Controls.expand.Rect.ScreenRect().Center);
        s.Ui.Step(2);
        // The tall card's arrow folds the card on the release, and then lies over the empty view: the release is
        // still the arrow's, and the part stays picked.
        s.Ui.Tap(card.m_Controls.expand.Rect.ScreenRect().Center);
        s.Ui.Step(2);
        Assert.False(card.isExpend);
        Assert.Equal(["Heart"], Selected(rig));
    }

    [Theory]
    [InlineData(375, 812)]
    [InlineData(700, 900)]
    [InlineData(320, 480)]
    public void TheTallCardWithItsColourStripLeavesBothRailsFree(int width, int height)
    {
        using var s = new ScreenRig(width: width, height: height);
        var card = s.Screen.modelTool;
        s.Rig.TapPart("Heart");
        s.Ui.Step(2);
        s.Ui.Tap(card.m_Controls.expand.Rect.ScreenRect().Center);
        s.Tap("染色");
        s.Ui.Step(2);
        var top = card.m_RectTransform.ScreenRect().YMax;
        foreach (var rail in new[] { s.Screen.leftRail, s.Screen.rightRail })
            Assert.True(((RectTransform)rail.Object.Transform).ScreenRect().Y >= top, $"a rail over {top}");
        Assert.True(card.m_Controls.info.Enabled);
    }

    internal static void TapRowButton(
        ScreenRig s,
        string caption,
        Func<CatalogWidgetBase, Anatomy.Platform.UI.Controls.Button> button
    )
    {
        s.Ui.Tap(((RectTransform)button(TreeRow(s, caption)).Object.Transform).ScreenRect().Center);
        s.Ui.Step(2);
    }

    internal static CatalogWidgetBase TreeRow(ScreenRig s, string caption)
    {
        var row = s
            .World.AllObjects(false)
            .Select(o => o.GetComponent<CatalogWidgetBase>())
            .FirstOrDefault(w => w?.catalogInfo?.name == caption);
        Assert.True(
            row is not null,
            "rows: " + string.Join(",", s.View<ModelCatalogView>()!.catalogViews.Select(n => n.name))
        );
        return row!;
    }

    private static List<string> Selected(ViewerRig rig) =>
        [.. ViewerRig.Parts.Select(p => p.Name).Where(n => rig.Part(n).objState is ObjShowState.Selected)];

    private static void AssertNoneSelected(ViewerRig rig) => Assert.Empty(Selected(rig));
}
