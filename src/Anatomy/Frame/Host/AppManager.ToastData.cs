/*
 * Payload of "toastMessage", which SendShowToast wraps around its text.
 */
namespace Anatomy.Frame.Host;

public sealed partial class AppManager
{
    public sealed class ToastData
    {
        public string? message;
    }
}
