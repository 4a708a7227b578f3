/*
 * Payload of "openMaterial"; unlike SendOpenResData it carries no type.
 */
namespace Anatomy.Frame.Host;

public sealed partial class AppManager
{
    public sealed class resData
    {
        public string? productId;
        public System.Collections.IEnumerable? resourceList;
    }
}
