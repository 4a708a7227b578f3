using System.Security.Cryptography;
using System.Text;

namespace Anatomy.Server.Wire;

/// <summary>
/// Refuses a request whose "Authorization" is not the session's token, with the flag of an expired login. The older
/// services take the token also without the scheme word, as their clients send it.
/// </summary>
internal sealed class BearerCheck(string token, bool bareToo = false) : IEndpointFilter
{
    private readonly byte[] _expected = Encoding.UTF8.GetBytes("Bearer " + token);
    private readonly byte[]? _bare = bareToo ? Encoding.UTF8.GetBytes(token) : null;

    public ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        var header = context.HttpContext.Request.Headers.Authorization.ToString();
        if (Matches(header, _expected) || (_bare is not null && Matches(header, _bare)))
            return next(context);
        return ValueTask.FromResult<object?>(Refusal());
    }

    public static IResult Refusal() =>
        Envelope.Write(Envelope.LoginExpired, "登录失效，请重新登录", null, StatusCodes.Status401Unauthorized);

    public static bool Matches(string header, byte[] expected) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(header), expected);
}
