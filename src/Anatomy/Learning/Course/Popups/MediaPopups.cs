using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Records;
using Anatomy.Learning.Course.Records.Config;

namespace Anatomy.Learning.Course.Popups;

/// <summary>Which popup shows a material, by its server type; every material type has one.</summary>
public static class MediaPopups
{
    /// <summary>The popup's template path, or null for a type that is no material (a model, an unknown one).</summary>
    public static string? PathOf(int serverType) =>
        serverType switch
        {
            // An animation is a clip too.
            1 or 3 => PopupVideoView_App.Path,
            2 => PopupCoursewareView_App.Path,
            4 or 5 or 6 => PopupImageView_App.Path,
            7 => PopupAudioView_App.Path,
            32 or 48 => PopupSpecimenView_App.Path,
            _ => null,
        };

    /// <summary>Whether the module shows the material whole itself, rather than only its title.</summary>
    public static bool ShowsWhole(int serverType) => serverType is 4 or 5 or 6 or 7 or 32 or 48;

    /// <summary>Opens the item's popup over the view below, which it hides; false for a type without one.</summary>
    public static bool Open(SubjectData item)
    {
        if (PathOf(item.type) is not { } path)
            return false;
        // The audio popup reads no type; the others keep the server's number.
        var type = item.type == 7 ? DisplayType.HumanBody : (DisplayType)item.type;
        UIManager.Instance.OpenView(path, new PopupModel(item, type), hide: true);
        return true;
    }
}
