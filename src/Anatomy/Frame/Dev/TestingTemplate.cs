using Anatomy.Frame.Views;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using static Anatomy.Platform.UI.Kit.Ui;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Frame.Dev;

/// <summary>
/// The debug overlay over every view, faded as one group: a small chip in the bottom-left corner that folds out a card
/// with the resource id, the model name and the shortcut button. Folded, it covers next to nothing of the view under
/// it. The version label is drawn apart.
/// </summary>
public static class TestingTemplate
{
    public const string Path = "Dev/Testing";

    /// <summary>Above every view layer, below the host's own overlay.</summary>
    private const int Layer = (int)EUILayer.System + 10;

    public static SceneObject Build(Transform? parent)
    {
        var title = Label("开发者快捷方式", T.Small, T.TextSecondary).Size(height: 18);
        var resource = TextBox("主资源编号").Named("ResourceId");
        var model = TextBox("模型名称").Named("ModelName");
        var open = PrimaryButton("登录并打开").Size(height: 40);
        var card = Card(Column(8, title, resource, model, open).Pad(12, 12, 12, 12));
        card.At(Anchor.BottomLeft, 240, 180, 4, 32);
        card.Object.SetActive(false);
        var chip = SecondaryButton("开发者").At(Anchor.BottomLeft, 64, 24, 4, 4);
        chip.OnClick.AddListener(() => card.Object.SetActive(!card.Object.ActiveSelf));
        var view = View(nameof(Testing), Layer, card, chip);
        view.Object.AddComponent<CanvasGroup>();
        view.Object.AddComponent<TestingLabel>();
        var testing = view.With<Testing>(t =>
        {
            t._inputField = resource;
            t._inputField1 = model;
        });
        open.OnClick.AddListener(testing.HttpTest);
        return view.Mount(parent);
    }
}
