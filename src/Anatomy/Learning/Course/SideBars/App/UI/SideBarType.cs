namespace Anatomy.Learning.Course.SideBars.App.UI;

/// <summary>The role a catalog bar or row plays.</summary>
public enum SideBarType
{
    CustomCollectSideBar = 0,
    ExamSideBar = 1,
    SystemCollectSideBar = 2,
    ChangeCollectCatalog = 3,
    ChangeSystemCollectCatalog = 4,
}
