namespace Anatomy.Learning.Course.Browser.UI.AnatomyView.RegionalAnatomy;

/// <summary>The course browser of regional anatomy.</summary>
public sealed class RegionalAnatomyView_App : SystemAnatomyView_App
{
    public new const string Path = "RegionalAnatomyView_App";
}
