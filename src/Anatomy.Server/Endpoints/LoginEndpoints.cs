using System.Security.Cryptography;
using System.Text;
using Anatomy.Server.Wire;

namespace Anatomy.Server.Endpoints;

/// <summary>Phone-and-password login: the local server has one learner, known only when a password was given.</summary>
internal static class LoginEndpoints
{
    public static void MapOpen(RouteGroupBuilder open, ServerState state)
    {
        open.MapPost(
            "/auth/v1/login/pp",
            async (HttpRequest r) =>
            {
                var body = await RequestBody.ReadObjectAsync(r);
                var password = (string?)body?["password"] ?? "";
                var expected = state.Options.LoginPassword;
                var ok =
                    expected is not null
                    && CryptographicOperations.FixedTimeEquals(
                        Encoding.UTF8.GetBytes(password),
                        Encoding.UTF8.GetBytes(expected)
                    );
                if (!ok)
                    return Envelope.Fail("手机号或密码错误");
                return Envelope.Ok(
                    new
                    {
                        nickname = "学员",
                        name = (string?)body!["phoneNum"] ?? "",
                        token = state.Options.Token,
                    }
                );
            }
        );
    }
}
