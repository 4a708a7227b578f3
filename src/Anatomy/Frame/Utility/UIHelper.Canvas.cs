using Anatomy.Platform.UI;

namespace Anatomy.Frame.Utility;

public static partial class UIHelper
{
    /// <summary>Shown: opaque and taking touches; hidden: clear and letting them through.</summary>
    public static void SetCanvasFade(CanvasGroup group, bool show)
    {
        group.Alpha = show ? 1 : 0;
        group.BlocksRaycasts = show;
    }
}
