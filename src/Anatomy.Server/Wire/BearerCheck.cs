using System.Security.Cryptography;
using System.Text;

namespace Anatomy.Server.Wire;

/// <summary>Refuses a request whose "Authorization" is not the session's token, with the flag of an expired login.</summary>
internal sealed class BearerCheck(string token) : IEndpointFilter
{
    private readonly byte[] _expected = Encoding.UTF8.GetBytes("Bearer " + token);

    public ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        if (Matches(context.HttpContext.Request.Headers.Authorization.ToString(), _expected))
            return next(context);
        return ValueTask.FromResult<object?>(Refusal());
    }

    public static IResult Refusal() =>
        Envelope.Write(Envelope.LoginExpired, "登录失效，请重新登录", null, StatusCodes.Status401Unauthorized);

    public static bool Matches(string header, byte[] expected) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(header), expected);
}
