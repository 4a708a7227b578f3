using Anatomy.Frame.Views;
using Anatomy.Platform.Scene;

namespace Anatomy.Desktop.Host;

/// <summary>Hands a view opened by path alone the empty form of its model, as the view manager would with one.</summary>
public static class ViewModels
{
    public static void OpenWithEmptyModel(SceneObject view)
    {
        foreach (var c in view.Components)
        foreach (var i in c.GetType().GetInterfaces())
            if (i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IVGUIView<>))
            {
                var model = Activator.CreateInstance(i.GetGenericArguments()[0]);
                i.GetMethod(nameof(IVGUIView<NoneData>.OpenView))!.Invoke(c, [model]);
                return;
            }
    }
}
