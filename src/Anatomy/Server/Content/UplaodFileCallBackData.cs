/*
 * Carries the stored file's path in a catalog upload's answer.
 */
namespace Anatomy.Server.Content;

public sealed class UplaodFileCallBackData
{
    public string filePath = "";
}
