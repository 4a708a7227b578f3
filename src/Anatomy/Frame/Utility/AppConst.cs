namespace Anatomy.Frame.Utility;

public static class AppConst
{
    /// <summary>Header name of the bearer token.</summary>
    public const string Authorization = "Authorization";

    public const string platform = "platform";
    public const string client = "client";
    public const string PLATFORM_NAME = "PC";
    public const int APP_CLIENT_ID = 11;

    /// <summary>Login validity the developer login asks for, in seconds (30 days).</summary>
    public const int APP_Login_ExpireTime = 2592000;
}
