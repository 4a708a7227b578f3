namespace Anatomy.Content.Pack;

/// <summary>
/// The templates that the view and widget bundles carry. Each entry only names the builder registered under the
/// template path, so downloaded content never names a type to create.
/// </summary>
internal static class ViewTemplates
{
    public static readonly string[] Views =
    [
        "AdjoinView",
        "AudioPlayerView_App",
        "ChangeCollectView_App",
        "CollectListView_App",
        "CollectView_App",
        "CommonTipView_App",
        "CoursewareView_App",
        "DimensionDrawView_App",
        "DimensionIconView_App",
        "DimensionListView_App",
        "ExamCatalogView",
        "ExamView",
        "FaultLabelDrawView_App",
        "FaultOperatingView",
        "HitView_App",
        "ImagePlayerView_App",
        "InputView_App",
        "LocalModelCatalogView",
        "ModelCatalogView",
        "ModelDisplayView",
        "ModelInfoView_App",
        "OptionView_App",
        "PopupResView_App",
        "PuzzleView",
        "QuizzesView",
        "RegionalAnatomyView_App",
        "ScreenShotView",
        "SectionalAnatomyView_App",
        "SpecimenView_App",
        "SystemAnatomyView_App",
        "TipView_App",
        "UIFaultLabelListView_App",
        "UploadView_App",
        "VideoPlayerView_App",
        "VisualExamView",
    ];

    public static readonly string[] Widgets = ["AdjoinWidget", "SystemAnatomyWidget"];

    public static IEnumerable<KeyValuePair<string, byte[]>> Entries(IEnumerable<string> paths) =>
        paths.Select(path =>
            KeyValuePair.Create(path + ".json", System.Text.Encoding.UTF8.GetBytes($"{{\"builder\":\"{path}\"}}"))
        );
}
