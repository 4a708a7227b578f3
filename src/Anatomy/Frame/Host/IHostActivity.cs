namespace Anatomy.Frame.Host;

/// <summary>The host app's receiving end: one JSON event text a call.</summary>
public interface IHostActivity
{
    void VexelToMobile(string json);
}
