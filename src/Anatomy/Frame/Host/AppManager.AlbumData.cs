namespace Anatomy.Frame.Host;

public sealed partial class AppManager
{
    /// <summary>A picture saved to the album, for the host to show.</summary>
    public sealed class AlbumData
    {
        public string path = "";
    }
}
