namespace Anatomy.Server.Wire;

/// <summary>
/// Every refusal answers in the envelope, also those that the web host makes itself (a body past the size bound, a
/// path or method it does not know), so a client always reads a flag and a message.
/// </summary>
internal static class Refusals
{
    public static void Use(WebApplication app)
    {
        app.Use(RefuseMalformed);
        app.UseStatusCodePages(context => Answer(context.HttpContext, context.HttpContext.Response.StatusCode));
    }

    // A member of the wrong kind in a request body is the sender's fault, not the server's.
    private static async Task RefuseMalformed(HttpContext context, RequestDelegate next)
    {
        int status;
        try
        {
            await next(context);
            return;
        }
        catch (BadHttpRequestException e) when (!context.Response.HasStarted)
        {
            status = e.StatusCode;
        }
        catch (Exception e)
            when (!context.Response.HasStarted
                && e
                    is FormatException
                        or ArgumentException
                        or InvalidCastException
                        or OverflowException
                        or InvalidDataException
            )
        {
            status = StatusCodes.Status400BadRequest;
        }
        await Answer(context, status);
    }

    private static Task Answer(HttpContext context, int status) =>
        Envelope
            .Write(
                status == StatusCodes.Status401Unauthorized ? Envelope.LoginExpired : Envelope.Refused,
                status switch
                {
                    StatusCodes.Status413PayloadTooLarge => "文件过大",
                    StatusCodes.Status404NotFound => "未找到",
                    StatusCodes.Status401Unauthorized => "登录失效",
                    _ => "请求无效",
                },
                null,
                status
            )
            .ExecuteAsync(context);
}
