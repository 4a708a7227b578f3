/*
 * Names the kinds of device, with Desktop at 0 and so the enum's default value.
 */
namespace Anatomy.Platform.Services;

public enum DevicePlatform
{
    Desktop,
    Android,
    IPhone,
}
