/*
 * Copies the seven columns of a structure-tree row into an object of its own, so a later change to
 * either one leaves the other as it was.
 */
namespace Anatomy.Server.Config;

/// <summary>A structure-tree node built from a male or female row.</summary>
public sealed class ModelCatalog
{
    public int ID;
    public string System;
    public string FormerName;
    public string FileName;
    public string Child1;
    public string Child2;
    public string SplitName;

    public ModelCatalog(StructureTreeRow r) =>
        (ID, System, FormerName, FileName, Child1, Child2, SplitName) = (
            r.ID,
            r.System,
            r.FormerName,
            r.FileName,
            r.Child1,
            r.Child2,
            r.SplitName
        );
}
