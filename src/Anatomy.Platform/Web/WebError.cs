using System.Net.Http;
using System.Security.Authentication;

namespace Anatomy.Platform.Web;

/// <summary>
/// Error texts of failed requests. They name the HTTP status or the kind of failure and never an address or port,
/// because callers log and show them, and look for status numbers such as "401" in them.
/// </summary>
public static class WebError
{
    public const string TimedOut = "timed out";
    public const string Aborted = "aborted";
    public const string CannotConnect = "cannot connect";
    public const string NameNotFound = "host name not found";
    public const string SecureConnection = "secure connection failed";
    public const string CutShort = "answer cut short";
    public const string TooLarge = "answer too large";
    public const string BadAnswer = "invalid answer";
    public const string Network = "network error";
    public const string NotWebAddress = "address refused: not http or https";
    public const string FileNotFound = "file not found";
    public const string FileUnreadable = "file cannot be read";
    public const string FileUnwritable = "file cannot be written";
    public const string NotPicture = "not a picture";
    public const string NotSound = "not a sound";

    public static string Status(int code) => $"HTTP {code}";

    /// <summary>The kind of a transport failure; the exception's own message may carry the address, so it is dropped.</summary>
    internal static string Of(Exception e) =>
        e switch
        {
            HttpRequestException h => h.HttpRequestError switch
            {
                HttpRequestError.NameResolutionError => NameNotFound,
                HttpRequestError.ConnectionError => CannotConnect,
                HttpRequestError.SecureConnectionError => SecureConnection,
                HttpRequestError.ResponseEnded => CutShort,
                HttpRequestError.InvalidResponse => BadAnswer,
                _ when h.InnerException is AuthenticationException => SecureConnection,
                _ when h.StatusCode is { } s => Status((int)s),
                _ => Network,
            },
            AuthenticationException => SecureConnection,
            FileNotFoundException or DirectoryNotFoundException => FileNotFound,
            UnauthorizedAccessException => FileUnreadable,
            IOException => CutShort,
            _ => Network,
        };
}
