using Anatomy.Frame.Views;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using static Anatomy.Platform.UI.Kit.Ui;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Frame.Dev;

/// <summary>
/// The debug overlay over every view, faded as one group: the version label at the top left and a small chip at the
/// top right, both in the status-bar band where no view puts a control, and a card the chip folds out with the
/// resource id, the model name and the shortcut button.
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
        card.At(Anchor.TopRight, 240, 180, -4, -36);
        card.Object.SetActive(false);
        var chip = SecondaryButton("开发者").At(Anchor.TopRight, 56, 22, -4, -10);
        chip.OnClick.AddListener(() => card.Object.SetActive(!card.Object.ActiveSelf));
        // Placed in pixels of a 1125-pixel-wide phone screen, three to a design unit.
        var label = Label("DEBUG:" + Testing.version).At(Anchor.TopLeft, 120, 30 / 3f, 50 / 3f, -100 / 3f);
        label.Wrap = false;
        label.BlocksRays = false;
        var view = View(nameof(Testing), Layer, label, card, chip);
        view.Object.AddComponent<CanvasGroup>();
        var testing = view.With<Testing>(t =>
        {
            t.fontStyle = label;
            t._inputField = resource;
            t._inputField1 = model;
        });
        open.OnClick.AddListener(testing.HttpTest);
        return view.Mount(parent);
    }
}
