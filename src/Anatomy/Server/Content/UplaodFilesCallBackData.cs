/*
 * Holds an answer's file list, empty rather than null by default.
 */
namespace Anatomy.Server.Content;

public sealed class UplaodFilesCallBackData
{
    public string[] fileList = [];
}
