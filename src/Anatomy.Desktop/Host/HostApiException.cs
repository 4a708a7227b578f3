namespace Anatomy.Desktop.Host;

/// <summary>A refused or failed API call; the flag is 401 when the login expired.</summary>
public sealed class HostApiException(string message, int flag) : Exception(message)
{
    public int Flag { get; } = flag;

    public bool LoginExpired => Flag == 401;
}
