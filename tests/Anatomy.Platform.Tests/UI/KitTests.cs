/*
 * Builds two whole demo screens at twice the design size, saves a picture of each and looks for
 * one known caption as proof that the screen came up.
 */
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Testing;

namespace Anatomy.Platform.Tests.UI;

public sealed class KitTests : IDisposable
{
    private readonly World _world = new();
    private readonly UiDriver _ui;

    public KitTests() => _ui = new UiDriver(_world, 750, 1624);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ModelScreenShowsRailsAndToolCard()
    {
        using (_world.Building())
            DemoScreens.ModelScreen();
        _ui.Step();
        _ui.SaveScreen("model-screen");
        Assert.NotNull(_ui.TryFind("多选"));
    }

    [Fact]
    public void TreeSheetListsRows()
    {
        using (_world.Building())
            DemoScreens.TreeSheet(9, out var list, out _);
        _ui.Step();
        var l = _world.FirstComponent<Anatomy.Platform.UI.Controls.RecyclingList>()!;
        // The binder has to be in place before ShowList asks for rows, and the step after it lets
        // them settle before the picture is taken.
        l.Init(DemoScreens.BindTreeRow);
        l.ShowList(DemoScreens.Tree.Length);
        _ui.Step();
        _ui.SaveScreen("tree-sheet");
        Assert.NotNull(_ui.TryFind("胰头"));
    }
}
